using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>What all team screens do around a request: cover the screen, tell of a failure, report, and forget old answers.</summary>
internal static class TeamFeedback
{
    public static void ShowLoading() => LoadingController.instance.ShowLoading();

    public static void HideLoading() => LoadingController.instance.HideLoading();

    public static void ShowError()
    {
        HideLoading();
        NoticePopupController.instance.Open("Error!", "Error!Please Try Again!", "OK");
    }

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
