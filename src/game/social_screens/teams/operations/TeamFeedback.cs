using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>What all team screens do around a request: cover the screen, tell of a failure, report, and forget old answers.</summary>
internal static class TeamFeedback
{
    public static void ShowLoading() => LoadingController.instance.ShowLoading();

    public static void HideLoading() => LoadingController.instance.HideLoading();

    private const string TryAgain = "Error!Please Try Again!";

    /// <summary>Says what went wrong: in the server's own words where it refused the request, which tell the player what to change.</summary>
    public static void ShowError(Exception? error = null)
    {
        HideLoading();
        NoticePopupController.instance.Open("Error!", ReasonOf(error) ?? TryAgain, "OK");
    }

    /// <summary>None for a failure that no change of the request mends, which the same request may well get past later.</summary>
    public static string? ReasonOf(Exception? error) => error is BackendException
    {
        IsUnanswered: false,
        Error: not (BackendError.Internal or BackendError.TokenExpired or BackendError.Conflict or BackendError.Cancelled),
        Message: { Length: > 0 } reason,
    }
        ? reason
        : null;

    public static void ClearCache() => GuildManager.instance.Caching.Clear();

    public static void Track(string eventName, string? type = null) =>
        SocialServicesConstant.Active?.TrackEvent(eventName, type is null ? null : new() { ["type"] = type });

    /// <summary>Reloads the user document and goes on, or else shows the error.</summary>
    public static void ReloadUser(Action then) => UserManager.instance.LoadUser((loadSuccess, hasUser) =>
    {
        if (loadSuccess && hasUser)
        {
            HideLoading();
            then();
        }
        else
        {
            ShowError();
        }
    });

    /// <summary>False, with the layer shown, while there is no connection.</summary>
    public static bool CheckInternet(Node noInternetLayer)
    {
        var online = SocialLoginButtonManager.HasInternet();
        noInternetLayer.SetActive(!online);
        return online;
    }

    /// <summary>False for a player without a profile, who is asked for one; saving it runs the action.</summary>
    public static bool CheckProfile(Action tryAgain)
    {
        if (!SocialSetupProfileManager.NeedToSetProfile())
        {
            return true;
        }

        SocialSetupProfileManager.ForceUpdateProfile = false;
        SocialSetupProfileManager.UpdateProfileAction = tryAgain;
        SocialSetupProfileManager.Show();
        return false;
    }
}
