/*
 * Overrides each getter that reads the sample data, so the GameDataDemo passed to the base only
 * fills its parameter. Level and gold come from the save, request hours and the recommended team
 * limit from remote configuration. Prices, gift sizes and the other limits keep the base values.
 */
using Pebblix.Services;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>Answers the social screens from the player's progress and the remote configuration.</summary>
public sealed class DataSocialControllerPebblix() : DataSocialController(new GameDataDemo())
{
    public override int GetCurrentLevel() => SaveGameManager.Ins._userData.currentLevel;

    public override int GetCurrentScoreLeaderboard() => GetCurrentLevel();

    public override int GetCurrentGold() => SaveGameManager.Ins._userData.GetCoin();

    public override void InitTimerAskLive() => SetTimerAskLive(FirebaseRemoteConfigMgr.teamAskLivesHours);

    public override void InitTimerAskCoin() => SetTimerAskCoin(FirebaseRemoteConfigMgr.teamAskCoinsHours);

    public override int GetRecommendedTeamLimit()
    {
        Log.Info($"teamList:{FirebaseRemoteConfigMgr.teamListMaxCapacity}");
        return FirebaseRemoteConfigMgr.teamListMaxCapacity;
    }
}
