using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Stands in for a page's rows and says what they are waiting for.</summary>
public sealed class LoadingLayerLeaderboard(Node mainTransform, Label txtLoading, Node rows) : Component
{
    public const string Loading = "Loading...";
    public const string Pushing = "Pushing score to leaderboard";

    /// <summary>Why nothing can be asked for yet; null when the player is signed in.</summary>
    public static string? SignInNotice =>
        SocialUser.Document is not null && LoginManager.IsLoggedIn ? null
        : LoginManager.IsLoggingIn ? "Signing in..." : "Waiting for login...";

    /// <summary>The text on show; null while the rows are.</summary>
    public string? Notice => mainTransform.ActiveSelf ? txtLoading.Text : null;

    public void Show(string notice)
    {
        txtLoading.Text = notice;
        mainTransform.SetActive(true);
        rows.SetActive(false);
    }

    public void Hide()
    {
        mainTransform.SetActive(false);
        rows.SetActive(true);
    }
}
