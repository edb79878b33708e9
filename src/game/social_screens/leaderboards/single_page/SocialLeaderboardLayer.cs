/*
 * Runs a one-page leaderboard with a world tab and a country tab. OnShow, a finished score push
 * and the timed connection check lead to RefreshLeaderboardLayer, which picks the lock, the
 * offline picture or the board. Present then either asks for a profile or goes through
 * PlayerLB_OnClickFilterButton to LoadLeaderboard, which sends two requests, for the top ranks and
 * for those around the player. The answers return through LeaderboardListener to the OnGet
 * methods, and RefreshLeaderboardList draws once both lists are there. The last chosen tab is kept
 * in a field, which decides what is loaded and which answers still count.
 */
using System.Runtime.CompilerServices;
using Pebblix.SocialCore;
using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>A leaderboard of players on a single page, which takes its board, its lock and its limits from the game's constants.</summary>
public class SocialLeaderboardLayer(LeaderboardParts parts, RankList list) : SocialServiceNode, ILeaderboard
{
    private const float ReturnBackActionDelay = 0.5f;
    private const float WorldFallbackDelay = 0.4f;

    private static readonly TimeSpan LeastTimeBetweenLoads = TimeSpan.FromSeconds(1);
    /// <summary>
    /// Static, so a push begun away from this layer still changes the text that its loading layer
    /// shows.
    /// </summary>
    private static readonly StageLocal<StrongBox<bool>> isPushingScoreToLeaderboard = new();

    /// <summary>
    /// Both lists are null from the choice of a tab until its answers arrive, and null holds back
    /// the drawing.
    /// </summary>
    private List<FieldMap>? _playerLB_List;
    private List<FieldMap>? _playerLB_AroundList;
    /// <summary>The last board asked for is the player's country's, not the world's (_lastCountryFilterType).</summary>
    private bool _lastFilterIsMyCountry;
    /// <summary>
    /// Starts at the earliest possible date, so the first load is never taken for a hurried repeat.
    /// </summary>
    private DateTime _lastCountryFilterTime;
    private float currentTime;

    public bool IsPresenting { get; private set; }

    /// <summary>
    /// Throws until a game has set its constants, so SocialServiceInit must be created before this
    /// layer is shown or a score is pushed.
    /// </summary>
    private static ISocialServicesConstant Game =>
        SocialServicesConstant.Delegate ?? throw new InvalidOperationException("The social screens have no constants.");

    /// <summary>
    /// The limit itself is enough: with a limit of 10, a score of 10 opens the board and 9 does
    /// not.
    /// </summary>
    private static bool IsUnlocked => Game.LeaderboardScore() >= Game.LeaderboardEnableOnLevel();

    public static void ClearCaching() => LeaderboardController.ClearCaching();

    public static void PushScoreToLeaderboard(int score, Action<bool>? callback = null)
    {
        // Nothing is sent in this case, and the callback is not invoked either.
        if (!LeaderboardController.CanPush || !IsUnlocked)
        {
            return;
        }

        isPushingScoreToLeaderboard.Value.Value = true;
        var row = new FieldMap
        {
            [RankFields.Name] = SocialUser.DisplayName,
            [RankFields.ExpireTime] = LeaderboardController.ExpireSeconds,
        };
        LeaderboardManager.instance.PushToLeaderboard(Game.LeaderboardId(), score, row, SocialUser.Country, success =>
        {
            // Runs on success and on failure alike. The flag drops before the refresh, because the
            // loading layer reads it to choose its text, and the cache is cleared first because
            // the refresh may load the ranks again.
            isPushingScoreToLeaderboard.Value.Value = false;
            ClearCaching();
            SocialServicesAdvanceManager.GetSocialLeaderboardLayer()?.RefreshLeaderboardLayer();
            callback?.Invoke(success);
        });
    }

    public override void OnShow()
    {
        (IsPresenting, currentTime) = (true, 0);
        RefreshLeaderboardLayer();
    }

    public override void OnDismiss() => IsPresenting = false;

    public void CheckInternetConnection()
    {
        // While the board is in sight and the connection holds, nothing is reloaded. Going offline
        // brings up the picture, and the first check after the connection returns finds the
        // picture still active and loads the board.
        if (!SocialLoginButtonManager.HasInternet() || parts.NoInternet.ActiveSelf)
        {
            RefreshLeaderboardLayer();
        }
    }

    public virtual void RefreshLeaderboardLayer()
    {
        // A score can be pushed while the board is out of sight, and the refresh that follows must
        // not load or show anything then.
        if (!IsPresenting)
        {
            return;
        }

        // The lock is tested before the connection, so a locked board shows its lock even when
        // offline.
        if (!IsUnlocked)
        {
            parts.Lock(Game.LeaderboardEnableOnLevel());
        }
        else if (!SocialLoginButtonManager.HasInternet())
        {
            parts.ShowOnly(parts.NoInternet);
        }
        else
        {
            parts.ShowOnly(parts.Main);
            Present();
        }
    }

    public virtual void SetLoadingLayer(bool active)
    {
        if (active)
        {
            // A sign-in notice goes before the pushing text, and that goes before the plain
            // loading text.
            list.LoadingLayer.Show(LoadingLayerLeaderboard.SignInNotice
                ?? (isPushingScoreToLeaderboard.Value.Value ? LoadingLayerLeaderboard.Pushing : LoadingLayerLeaderboard.Loading));
        }
        else
        {
            list.LoadingLayer.Hide();
        }
    }

    public void PlayerLB_OnClickFilterButton(bool countryFilter)
    {
        // Only a repeat of the same tab is held back. World tapped 0.4 seconds after World redraws
        // the rows in hand, while My Country tapped 0.4 seconds after World loads at once.
        if (countryFilter == _lastFilterIsMyCountry && Clock.Now - _lastCountryFilterTime < LeastTimeBetweenLoads)
        {
            Logger.Log("Load leaderboard blocked because call too fast (limit 1s)");
            RefreshLeaderboardList();
            return;
        }

        (_lastFilterIsMyCountry, _lastCountryFilterTime) = (countryFilter, Clock.Now);
        parts.NameCountry();
        parts.World.Look().LightAsTab(!countryFilter);
        parts.MyCountry.Look().LightAsTab(countryFilter);
        // Dropping both lists keeps the rows of one tab from being merged with those of the other
        // while the new answers are on their way.
        _playerLB_List = _playerLB_AroundList = null;
        SetLoadingLayer(true);
        // Without a country there is nothing to filter by, so the country tab lights up for 0.4
        // seconds and the choice then moves to the world. That second call passes the time check
        // because its filter differs from the last one.
        if (countryFilter && SocialUser.Country == "")
        {
            Tween.Delay(WorldFallbackDelay, () => PlayerLB_OnClickFilterButton(false)).SetTarget(this);
        }
        else
        {
            LoadLeaderboard(countryFilter ? 1 : 0);
        }
    }

    /// <param name="IndexType">0 for the world, anything else for the player's country.</param>
    public void LoadLeaderboard(int IndexType)
    {
        if (LoginManager.IsLoggedIn)
        {
            var filtered = IndexType != 0;
            SetLoadingLayer(true);
            // Set before the requests go out, so that their answers find this layer as the
            // receiver.
            LeaderboardListener.instance.Callback = this;
            LeaderboardManager.instance.GetTopRanks(Game.LeaderboardId(), filtered ? SocialUser.Country : RankFields.World);
            LeaderboardManager.instance.GetAroundRanks(Game.LeaderboardId(), Game.LeaderboardLimitAroundRank(), filtered: filtered);
        }
    }

    public virtual void OnGetTopRanks(bool isFaulted, Exception? exception, FieldMap parameters, object? result)
    {
        // An answer may belong to a tab that the player has since left. The country sent with the
        // request comes back in the parameters and is compared with the current tab, so a late
        // world answer cannot fill the country list.
        if (!isFaulted && SocialLeaderboardLayerVer2.GetBoolFilter(parameters.TextOf(RankFields.Country)) == _lastFilterIsMyCountry)
        {
            _playerLB_List = RankFields.RowsOf(result, RankFields.TopRows);
            RefreshLeaderboardList();
        }
    }

    public virtual void OnGetAroundRanks(bool isFaulted, Exception? exception, FieldMap parameters, object? result)
    {
        if (!isFaulted && RankFields.IsFiltered(parameters) == _lastFilterIsMyCountry)
        {
            _playerLB_AroundList = RankFields.RowsOf(result, RankFields.AroundRows);
            RefreshLeaderboardList();
        }
    }

    public virtual void OnGetCurrentRank(bool isFaulted, Exception? exception, FieldMap parameters, object? result) =>
        Logger.Log($"OnGetCurrentRank:{!isFaulted}");

    public void RefreshLeaderboardList()
    {
        // The two answers may come in either order. The first one stops here and the second one
        // draws.
        if (_playerLB_List is null || _playerLB_AroundList is null)
        {
            return;
        }

        var (top, around) = DemoExtension.MergeRanks(
            _playerLB_List, _playerLB_AroundList, Game.LeaderboardLimitTopRank(), Game.LeaderboardLimitAroundRank());
        // The place of a top row is its index in the list, counted from 0.
        List<RankData?> entries = [.. top.Select(DataOf)];
        // The rows around the player are added only if the player is not among the top rows, with
        // a null entry to divide the two blocks. With 20 top rows and 5 around, the list gets 20 +
        // 1 + 5 = 26 entries.
        if (around.Count > 0 && !entries.Any(entry => entry is { isMe: true }))
        {
            entries.Add(null);
            // These rows do not start at the top of the board, so a stored place is preferred to
            // the index within the block.
            entries.AddRange(around.Select((rank, index) =>
                DataOf(rank, rank.ContainsKey(RankFields.Place) ? rank.WholeOf(RankFields.Place) : index)));
        }

        list.Draw(entries);
        // The hook runs after the drawing, when each row already holds its entry.
        foreach (var row in list.Rows)
        {
            UpdateItemInfo(row);
        }
    }

    /// <summary>Lets a game put its own touch on a row that has been filled.</summary>
    protected virtual void UpdateItemInfo(RankRow row)
    {
    }

    protected override void OnCreate()
    {
        parts.World.Clicked += () => PlayerLB_OnClickFilterButton(false);
        parts.MyCountry.Clicked += () => PlayerLB_OnClickFilterButton(true);
    }

    protected override void OnFrame()
    {
        if (IsPresenting && (currentTime += Time.Delta) >= LeaderboardParts.CheckSeconds)
        {
            currentTime = 0;
            CheckInternetConnection();
        }
    }

    /// <summary>The player's own row shows the profile as it is now, which may be newer than the stored row.</summary>
    private static RankData DataOf(FieldMap rank, int place)
    {
        var data = new ItemPlayerLB.ItemPlayerLBData(rank, place, rank.TextOf(RankFields.Owner) == SocialUser.Id);
        // Profile values that are still empty must not blank out the stored ones, so Newer falls
        // back to the row for each of the two separately.
        return data.isMe
            ? data with { name = Newer(SocialUser.DisplayName, data.name), flagName = Newer(SocialUser.Country, data.flagName) }
            : data;

        static string Newer(string profile, string stored) => profile == "" ? stored : profile;
    }

    private static void ClearDot() => NotificationDot.SetNotificationStatus(NotificationDot.NotificationType.SocialLeaderboard, false);

    private void Present()
    {
        SetLoadingLayer(true);
        // With a notice up, the view is not tracked and nothing is requested.
        if (LoadingLayerLeaderboard.SignInNotice is not null)
        {
            return;
        }

        Game.TrackEvent("leaderboard_view");
        if (SocialSetupProfileManager.NeedToSetProfile())
        {
            AskForProfile();
        }
        else
        {
            // Reusing the last filter keeps the player's tab through a refresh. A refresh within a
            // second of the last load only redraws.
            PlayerLB_OnClickFilterButton(_lastFilterIsMyCountry);
            ClearDot();
        }
    }

    private void AskForProfile()
    {
        SocialSetupProfileManager.ForceUpdateProfile = false;
        // Both actions are set before the form is opened, since the form's outcome is reported
        // through them.
        SocialSetupProfileManager.CloseAction = confirmed =>
        {
            if (!confirmed)
            {
                Tween.Delay(ReturnBackActionDelay, GoBack).SetTarget(this);
            }
        };
        SocialSetupProfileManager.UpdateProfileAction = () =>
        {
            // No load is started here: the refresh that follows the push's answer brings the board
            // up.
            PushScoreToLeaderboard(Game.LeaderboardScore());
            ClearDot();
        };
        Tween.Delay(SocialLeaderboardLayerVer2.ProfileFormDelay, SocialSetupProfileManager.Show).SetTarget(this);
    }

    private void GoBack()
    {
        // The hook may be unset, or do nothing as in SocialServiceInit, so the loading layer is
        // taken down here in either case.
        SocialPopupController.Delegate?.ShowLeaderBoardPopup(false);
        SetLoadingLayer(false);
    }
}
