namespace SocialServices.Demo.Advance;

/// <summary>The players' or the teams' leaderboard: two pages, behind a lock until its level and behind a picture while offline.</summary>
public class LeaderboardViewManager(
    Node canvas, LeaderboardParts parts, GroupViewControllerCanvas tabs, IReadOnlyList<SocialLeaderboardLayerVer2> pages)
    : CustomViewCanvas(canvas)
{
    private float currentTime;

    public IReadOnlyList<SocialLeaderboardLayerVer2> listSocialLeaderBoard => pages;

    public static bool IsUnlocked() => DataSocialController.instance.GetCurrentLevel() >= DataInitLeaderboard.instance.LevelToShow;

    public override void Show()
    {
        // The layer is chosen first, so that a page never wakes up behind the lock.
        if (!CheckLocked())
        {
            CheckInternetConnection();
        }

        UpdateTextFilter();
        base.Show();
        tabs.Show();
    }

    public override void Hide()
    {
        base.Hide();
        tabs.HideAll();
    }

    public virtual void Init()
    {
        SetInteractable(SocialUser.Document is not null);
        pages[0].callbackCompleteGetLeaderBoard += () => SetInteractable(true);
        SetCallBackCompleteUpdateProfileAction(UpdateTextFilter);
    }

    public bool CheckLocked()
    {
        if (!IsUnlocked())
        {
            parts.Lock(DataInitLeaderboard.instance.LevelToShow);
        }

        return !IsUnlocked();
    }

    /// <summary>A page that comes back into sight loads itself anew.</summary>
    public void CheckInternetConnection() => parts.ShowOnly(SocialLoginButtonManager.HasInternet() ? parts.Main : parts.NoInternet);

    public void SetInteractable(bool inter) => parts.World.Interactable = parts.MyCountry.Interactable = inter;

    public void UpdateTextFilter() => parts.NameCountry();

    /// <summary>The sign-in may have brought another level with it, so the lock is looked at again too.</summary>
    public void AfterSignIn()
    {
        UpdateTextFilter();
        if (IsShow)
        {
            Show();
        }
    }

    public void CheckNeedSetProfile() => EachPage(page => page.CheckNeedSetProfile());

    public virtual void SetCallBackCloseUpdateProfileAction(Action? action) =>
        EachPage(page => page.callbackCloseUpdateProfileAction = action);

    public virtual void SetCallBackCompleteUpdateProfileAction(Action? action) =>
        EachPage(page => page.callbackCompleteUpdateProfileAction = action);

    protected override void OnStart() => Init();

    protected override void OnFrame()
    {
        if (IsShow && IsUnlocked() && (currentTime += Time.Delta) >= LeaderboardParts.CheckSeconds)
        {
            currentTime = 0;
            CheckInternetConnection();
        }
    }

    private void EachPage(Action<SocialLeaderboardLayerVer2> action)
    {
        foreach (var page in pages)
        {
            action(page);
        }
    }
}
