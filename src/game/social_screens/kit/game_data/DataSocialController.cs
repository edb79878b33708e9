/*
 * Holds team limits, prices, gift sizes and request intervals as values fixed at construction, and
 * serves the limits, prices and gifts through virtual getters, so a subclass can change a source
 * without its callers noticing. Level, score, gold and the recommended team limit are read from
 * the sample data on each call. On creation the intervals are copied into whichever ask buttons
 * are already assigned.
 */
using Pebblix.Protocol;

namespace SocialServices.Demo.Advance;

/// <summary>Gives the social screens the game's values and the rules of teams.</summary>
public class DataSocialController(GameDataDemo gameDataDemo) : MonoSingleton<DataSocialController>
{
    public int maxMember { get; init; } = SharedLimits.TeamMembers;

    public int maxDonate { get; init; } = SharedLimits.DonationsPerRequest;

    public int maxLevelRequired { get; init; } = 50;

    public int levelToShowTeamChat { get; init; } = 21;

    /// <summary>
    /// Assigning a button does not give it an interval; InitTimerAskLive or SetTimerAskLive has to
    /// run afterwards.
    /// </summary>
    public AskButtonController? askLive { get; set; }

    public AskButtonController? askCoin { get; set; }

    /// <summary>Hours between two requests for lives.</summary>
    public int timerAskLive { get; init; } = 4;

    /// <summary>Hours between two requests for coins.</summary>
    public int timerAskCoin { get; init; } = 24;

    public int priceCreateGuild { get; init; } = 100;

    public int priceEditGuild { get; init; } = 50;

    public int coinReceived_Donate { get; init; } = SharedLimits.GiftCoins;

    public int liveReceived_Donate { get; init; } = SharedLimits.GiftLives;

    public virtual int GetCurrentLevel() => gameDataDemo.CurrentLevel;

    /// <summary>
    /// The leaderboard score is simply the level, so both getters return the same number.
    /// </summary>
    public virtual int GetCurrentScoreLeaderboard() => gameDataDemo.CurrentLevel;

    public virtual int GetCurrentGold() => gameDataDemo.CurrentGold;

    public virtual int GetRecommendedTeamLimit() => gameDataDemo.RecommendedTeamLimit;

    public virtual int GetLevelToShowTeamChat() => levelToShowTeamChat;

    public virtual int GetMaxMember() => maxMember;

    public virtual int GetMaxLevelRequire() => maxLevelRequired;

    public virtual int GetMaxDonate() => maxDonate;

    public virtual void InitTimerAskLive() => SetTimerAskLive(timerAskLive);

    /// <summary>
    /// Without a button the given hours are dropped, not kept for one assigned later.
    /// </summary>
    public virtual void SetTimerAskLive(int timer) => askLive?._timer = timer;

    public virtual void InitTimerAskCoin() => SetTimerAskCoin(timerAskCoin);

    public virtual void SetTimerAskCoin(int timer) => askCoin?._timer = timer;

    public virtual int GetPriceCreateGuild() => priceCreateGuild;

    public virtual int GetPriceEditGuild() => priceEditGuild;

    public virtual int GetCoinReceived_Donated() => coinReceived_Donate;

    public virtual int GetLiveReceived_Donated() => liveReceived_Donate;

    protected override void OnCreate()
    {
        // Both calls are virtual, so a subclass's hours reach the buttons from here.
        InitTimerAskCoin();
        InitTimerAskLive();
    }
}
