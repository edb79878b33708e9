using Pebblix.Platform;
using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>Makes the short links with which a player invites others, and hands on the links that open the game.</summary>
public sealed class ShareManager : SocialComponent<ShareManager>
{
    public const string InviterKey = Invitations.InviterKey;

    private const string AppId = "com.pebblix.game";

    private bool _subscribed;

    /// <summary>Where a link's target points.</summary>
    public string domain { get; set; } = Invitations.Host;

    /// <summary>The prefix of a link's long form.</summary>
    public string dynamicLink { get; set; } = "https://link.pebblix.example";

    /// <summary>The game's id in the store; may be empty.</summary>
    public string appStoreId { get; set; } = "";

    public DynamicLinkResponse OnReceiveDynamicLinkResponse { get; } = new();

    /// <summary>Told of every received link, before the event.</summary>
    public Action<FieldMap>? OnReceiveDynamicLink { get; set; }

    /// <summary>Starts receiving links, beginning with the one that opened the game. A second call does nothing.</summary>
    public void Init()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        Device.LinkOpened += Resolve;
        if (Device.Link != "")
        {
            Resolve(Device.Link);
        }
    }

    /// <summary>Answers the short link, or null on any failure.</summary>
    public void GenerateLink(Action<string?> callback)
    {
        if (Obstacle() is { } error)
        {
            Logger.LogError(error);
            callback(null);
            return;
        }

        var target = Invitations.Target(domain, LoginManager.CurrentUser?.UserId ?? "");
        Logger.Log($"{dynamicLink}?link={Uri.EscapeDataString(target)}&app={AppId}" + (appStoreId == "" ? "" : $"&store={appStoreId}"));
        WhenDone(BackendClient.Current.ShortenLinkAsync(target), link => callback(link.LogIfFailed("OnGenerateLink") ? null : link.Result));
    }

    protected override void OnDestroy()
    {
        Device.LinkOpened -= Resolve;
        _subscribed = false;
    }

    private static FieldMap Describe(string url) => new() { ["url"] = url, ["parameters"] = ShareUtils.GetParametersFromUrl(url) };

    private string? Obstacle() => (LoginManager.IsLoggedIn, domain, dynamicLink) switch
    {
        (false, _, _) => "Firebase not logged in.",
        (_, "", _) => "Domain is empty.",
        (_, _, "") => "Dynamic Link is empty.",
        _ => null,
    };

    private void Resolve(string link) => WhenDone(
        BackendClient.Current.ResolveLinkAsync(link), target => OnDynamicLink(target.IsCompletedSuccessfully ? target.Result : link));

    private void OnDynamicLink(string url)
    {
        try
        {
            OnReceiveDynamicLink?.Invoke(Describe(url));
            OnReceiveDynamicLinkResponse.Invoke(Describe(url));
            Logger.Log($"Received dynamic link {url}");
        }
        catch (Exception error)
        {
            Logger.LogError($"OnDynamicLink: {error}");
        }
    }
}
