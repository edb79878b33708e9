using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>Asks every player once, and remembers the answer on the device.</summary>
/// <param name="buildForm">Builds the form, which reports true for accepting and false for declining.</param>
public sealed class ConsentService(Func<Action<bool>, Node> buildForm) : IConsentService
{
    private const string AnswerKey = "ad_consent";

    /// <summary>Whether the player accepted; null before they have answered.</summary>
    public static bool? Accepted => Prefs.HasKey(AnswerKey) ? Prefs.GetInt(AnswerKey) == 1 : null;

    public ConsentNeed Status { get; private set; }

    public bool IsFormAvailable => Status != ConsentNeed.Unknown;

    public void Update(Action<string?> onDone) => Stage.Current.Post(() =>
    {
        Status = Accepted is null ? ConsentNeed.Required : ConsentNeed.Obtained;
        onDone(null);
    });

    public void ShowFormIfRequired(Action<string?> onDone)
    {
        if (Status != ConsentNeed.Required)
        {
            onDone(null);
            return;
        }

        var holder = new Node("Consent");
        Scenes.Keep(holder.With(buildForm(accepted =>
        {
            holder.Destroy();
            Prefs.SetInt(AnswerKey, accepted ? 1 : 0);
            Prefs.Save();
            Status = ConsentNeed.Obtained;
            onDone(null);
        })));
    }

    public void Reset()
    {
        Prefs.DeleteKey(AnswerKey);
        Status = ConsentNeed.Unknown;
    }
}
