using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>A page of the players' leaderboard: its top and the rows around the player, for the world or for one country.</summary>
public class SocialLeaderboardLayerVer2(Node canvas, RankList list, bool isFilter) : CustomViewCanvas(canvas), ILeaderboard
{
    public const int MAX_TOP_RANKS = 20;
    public const int MAX_AROUND_RANKS = 20;

    internal const float ProfileFormDelay = 0.2f;

    // A function is refused for a second after each call.
    private const float RetrySeconds = CloudFunctionManager.LIMIT_DELAY_TIME + 0.1f;

    private float? _secondsToRetry;

    public string LeaderboardId { get; set; } = "";

    public Action? callbackCompleteGetLeaderBoard { get; set; }

    /// <summary>The player closed the profile form without saving.</summary>
    public Action? callbackCloseUpdateProfileAction { get; set; }

    public Action? callbackCompleteUpdateProfileAction { get; set; }

    public ItemPlayerLB? MeItemPlayerLB => list.Rows.OfType<ItemPlayerLB>().FirstOrDefault(row => row.Data is { isMe: true });

    /// <summary>The page has put off loading until a score has been sent.</summary>
    public bool WaitsForPush => list.LoadingLayer.Notice == LoadingLayerLeaderboard.Pushing;

    protected List<FieldMap>? playerLB_List { get; set; }

    protected List<FieldMap>? playerLB_AroundList { get; set; }

    protected virtual string ViewEvent => "leaderboard_view";

    /// <summary>The owner of the row that is marked.</summary>
    protected virtual string? OwnId => SocialUser.Id;

    /// <summary>Whether the rows around the marked one were asked for.</summary>
    protected virtual bool ShowsAround => true;

    /// <summary>A page that is chosen may still lie behind the lock or the offline picture.</summary>
    private bool IsInSight => IsShow && Node.ActiveInTree;

    private string FilterValue => isFilter && SocialUser.Country != "" ? SocialUser.Country : RankFields.World;

    public static bool GetBoolFilter(string filterValue) => filterValue is not (RankFields.World or "");

    public override void Show()
    {
        base.Show();
        InitIfNeed();
    }

    public void InitIfNeed()
    {
        if (IsInSight && !CheckNeedSetProfile())
        {
            SetLoadingLayer();
        }
    }

    /// <summary>Asks for the leaderboard, or says why that has to wait.</summary>
    public virtual void SetLoadingLayer()
    {
        if (!IsInSight)
        {
            return;
        }

        var pushing = LeaderboardController.InstanceOrNull is { isPushingScoreToLeaderboard: true };
        var obstacle = LoadingLayerLeaderboard.SignInNotice ?? (pushing ? LoadingLayerLeaderboard.Pushing : null);
        list.LoadingLayer.Show(obstacle ?? LoadingLayerLeaderboard.Loading);
        if (obstacle is null)
        {
            CallAPIGetLeaderboard();
        }
    }

    public virtual void ShowLoading() => list.LoadingLayer.Show(LoadingLayerLeaderboard.Loading);

    public void CallAPIGetLeaderboard()
    {
        playerLB_List = playerLB_AroundList = null;
        AskForMissingRows();
    }

    public virtual void GetTopRanks() => LeaderboardManager.instance.GetTopRanks(LeaderboardId, FilterValue);

    public virtual void GetAroundRanks(int count, bool filtered) =>
        LeaderboardManager.instance.GetAroundRanks(LeaderboardId, count, filtered: filtered);

    public virtual void OnGetTopRanks(bool isFaulted, Exception? exception, FieldMap parameters, object? result)
    {
        if (IsForThisBoard(parameters) && GetBoolFilter(parameters.TextOf(RankFields.Country)) == GetBoolFilter(FilterValue))
        {
            Take(isFaulted, () => playerLB_List = RankFields.RowsOf(result, RankFields.TopRows));
        }
    }

    public virtual void OnGetAroundRanks(bool isFaulted, Exception? exception, FieldMap parameters, object? result)
    {
        if (IsForThisBoard(parameters) && RankFields.IsFiltered(parameters) == isFilter)
        {
            Take(isFaulted, () => playerLB_AroundList = RankFields.RowsOf(result, RankFields.AroundRows));
        }
    }

    public virtual void OnGetCurrentRank(bool isFaulted, Exception? exception, FieldMap parameters, object? result) =>
        Logger.Log($"OnGetCurrentRank:{!isFaulted}");

    /// <summary>Draws once both answers are in, in whichever order they came.</summary>
    public virtual void RefreshUI()
    {
        if (playerLB_List is null || playerLB_AroundList is null)
        {
            return;
        }

        SocialServicesConstant.Delegate?.TrackEvent(ViewEvent);
        var (top, around) = DemoExtension.MergeRanks(playerLB_List, playerLB_AroundList, MAX_TOP_RANKS, MAX_AROUND_RANKS);
        List<RankData?> entries = [.. top.Select(ParseData)];
        if (ShowsAround && top.Count > 0 && !entries.Any(entry => entry is { isMe: true }))
        {
            entries.Add(null);
            entries.AddRange(
                around.Where(row => row.ContainsKey(RankFields.Place)).Select(row => ParseData(row, row.WholeOf(RankFields.Place))));
        }

        list.Draw(entries);
        NotificationDot.SetNotificationStatus(NotificationDot.NotificationType.SocialLeaderboard, false);
        callbackCompleteGetLeaderBoard?.Invoke();
    }

    /// <summary>Writes the team that the player is in now into their row, which the server may not have caught up with.</summary>
    public void ShowOwnTeam()
    {
        if (MeItemPlayerLB is { Data: { } data } row)
        {
            var team = LeaderboardController.OwnTeam;
            row.updateUI(data with { guildId = team?.id ?? "", guildName = team?.name ?? "" });
        }
    }

    /// <summary>Opens the profile form if the player has no profile yet, and answers whether it did.</summary>
    public bool CheckNeedSetProfile()
    {
        if (!IsInSight || !SocialSetupProfileManager.NeedToSetProfile())
        {
            return false;
        }

        ShowLoading();
        SocialSetupProfileManager.CloseAction = confirmed =>
        {
            if (!confirmed)
            {
                callbackCloseUpdateProfileAction?.Invoke();
                SocialServicesConstant.Delegate?.TrackEvent("no_setting_profile_leaderboard");
            }
        };
        SocialSetupProfileManager.UpdateProfileAction = () =>
        {
            callbackCompleteUpdateProfileAction?.Invoke();
            LeaderboardController.PushChangedProfile();

            // After a save that failed no push is sent, and so none ends the wait.
            if (SocialSetupProfileManager.NeedToSetProfile())
            {
                SetLoadingLayer();
            }
        };
        Tween.Delay(ProfileFormDelay, SocialSetupProfileManager.Show).SetTarget(this);
        return true;
    }

    protected virtual RankData ParseData(FieldMap rank, int currentRank) =>
        new ItemPlayerLB.ItemPlayerLBData(rank, currentRank, IsOwn(rank));

    protected bool IsOwn(FieldMap rank) => rank.TextOf(RankFields.Owner) == OwnId;

    protected void RetrySoon() => _secondsToRetry ??= RetrySeconds;

    protected override void OnEnable() => InitIfNeed();

    protected override void OnFrame()
    {
        if (IsShow && (_secondsToRetry -= Time.Delta) <= 0 && LoadingLayerLeaderboard.SignInNotice is null)
        {
            AskForMissingRows();
        }
    }

    private bool IsForThisBoard(FieldMap request) => request.TextOf(RankFields.Board) == LeaderboardId;

    private void AskForMissingRows()
    {
        _secondsToRetry = null;
        LeaderboardListener.instance.Callback = this;
        if (playerLB_List is null)
        {
            GetTopRanks();
        }

        if (playerLB_AroundList is null)
        {
            GetAroundRanks(MAX_AROUND_RANKS, isFilter);
        }
    }

    private void Take(bool isFaulted, Action keep)
    {
        if (isFaulted)
        {
            RetrySoon();
            return;
        }

        keep();
        RefreshUI();
    }
}
