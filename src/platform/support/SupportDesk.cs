using System.Text.Json;
using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>Customer support: the shipped questions and answers, and a way to write in.</summary>
/// <param name="showFaq">Puts the entries before the player.</param>
public sealed class SupportDesk(Action<IReadOnlyList<FaqEntry>> showFaq)
{
    private const string FaqFile = "support/faq.json";

    private string _appId = "";
    private string _domain = "";

    /// <summary>Who is asking. It goes with a conversation.</summary>
    public IReadOnlyDictionary<string, string> Identity { get; private set; } = new Dictionary<string, string>();

    public void Install(string appId, string domain) => (_appId, _domain) = (appId, domain);

    public void LogIn(IReadOnlyDictionary<string, string> identity) => Identity = identity;

    public void ShowFaq() => showFaq(JsonSerializer.Deserialize<FaqEntry[]>(Content.ReadText(FaqFile) ?? "[]") ?? []);

    /// <summary>Begins a mail to the desk; nothing until it is installed.</summary>
    public void ShowConversation()
    {
        if (_domain != "")
        {
            var signature = string.Concat(Identity.Select(entry => $"\n{entry.Key}: {entry.Value}"));
            Device.OpenUrl($"mailto:support@{_domain}?subject={Uri.EscapeDataString(_appId)}&body={Uri.EscapeDataString(signature)}");
        }
    }
}
