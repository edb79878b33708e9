using MiniGames;
using MiniGames.M06DC;
using Pebblix.Services;

namespace Pebblix.Bonus;

// Which main levels carry a bonus level, and how far the player has come with them.
public sealed partial class PebblixMiniGameUI
{
    private const int DefaultCoinToSkip = 120;

    public static int StartAtLevel => Current.Value.Schedule.First;

    public static int LevelDistance => Current.Value.Schedule.Second;

    /// <summary>What each coin on a bonus board is worth.</summary>
    public static int RewardCoin => Current.Value.Schedule.Third;

    public static int LevelToStartSkip => Current.Value.Skip.First;

    public static int RvNumberPerDay => Current.Value.Skip.Second;

    public static int CoinToSkip => Current.Value.Skip.Third is >= 0 and var price ? price : DefaultCoinToSkip;

    public static void LoadRemoteConfig()
    {
        var state = Current.Value;
        state.MainList = LevelLoadManager.Ins?.bonusLevelMain ?? "";
        state.LoopList = LevelLoadManager.Ins?.bonusLevelSub ?? "";
        state.Schedule = RemoteTriple.Parse(FirebaseRemoteConfigMgr.bonusLevel);
        state.Skip = RemoteTriple.Parse(FirebaseRemoteConfigMgr.bonusLevelSkip);
        state.WrongFormatFlag |= !state.Schedule.IsWellFormed || !state.Skip.IsWellFormed || state.MainList == "" || state.LoopList == "";
        if (state.WrongFormatFlag)
        {
            Log.Warning("Bonus level remote config is in wrong format!!!");
        }
    }

    public static bool IsMiniGameAvailable() => StartAtLevel > 0 && !Current.Value.WrongFormatFlag;

    public static bool IsBonuslevel(int level) =>
        IsMiniGameAvailable()
        && (level == StartAtLevel || (level > StartAtLevel && LevelDistance > 0 && (level - StartAtLevel) % LevelDistance == 0))
        && instance?.IsInKeyHunt(level) != true;

    public static bool NeedToPlayMiniGameNow() => IsBonuslevel(SaveGameManager.Ins._userData.currentLevel);

    /// <summary>Which bonus level, counted from 1, a main level on the schedule carries. Key hunts are not allowed for.</summary>
    public static int GetLevelOfBonusLevel(int level) => LevelDistance > 0 ? level / LevelDistance - StartAtLevel / LevelDistance + 1 : 1;

    public static int GetNumberOfBonusLevelBetween2BL(int start, int end) => GetLevelOfBonusLevel(end) - GetLevelOfBonusLevel(start);

    /// <summary>The bonus level before the current main level has been won or skipped.</summary>
    public static bool DoesFinishCurrentBonusLevel() => Prefs.GetInt(FinishedKey()) == 1;

    public static void SetFinishedCurrentBonusLevel(int value) => Prefs.SetInt(FinishedKey(), value);

    public static int GetDataMiniGame() => MiniGameManager.GetLevelOfMiniGame(_miniGameIndexWithCurrentLevel);

    public static void SetDataMiniGame(int level) => MiniGameManager.SetLevelOfMiniGame(_miniGameIndexWithCurrentLevel, level);

    public static bool GetFinishBonusLevel() => DoesFinishCurrentBonusLevel();

    public static void SetFinishBonusLevel(bool finished) => SetFinishedCurrentBonusLevel(finished ? 1 : 0);

    public static void ClearMiniGameData()
    {
        SetDataMiniGame(1);
        SetFinishBonusLevel(false);
    }

    /// <summary>The number of the bonus level to play next, counted from 1.</summary>
    public int GetCurrentLevel() => GetDataMiniGame();

    /// <summary>The main level whose bonus level comes next; 0 when there is none up to the given one.</summary>
    public int GetNearestBonusLevelFromCurrentMainLevel(int mainLevel, int maxLevelToCheck)
    {
        var first = DoesFinishCurrentBonusLevel() ? mainLevel + 1 : mainLevel;
        return Enumerable.Range(first, Math.Max(0, maxLevelToCheck - first + 1)).FirstOrDefault(IsBonuslevel);
    }

    /// <summary>Moves the bonus level's number on; a win calls it before it sets the finished flag.</summary>
    public void SetupNextMiniGameLevel()
    {
        if (NeedToPlayMiniGameNow() && !DoesFinishCurrentBonusLevel())
        {
            SetDataMiniGame(GetCurrentLevel() + 1);
            Log.Info($"BL level: {GetCurrentLevel()}");
        }
    }

    private static void UseBonusGameId() => MiniGameUtilities.SetGameId(Games[_miniGameIndexWithCurrentLevel].GameId);

    // The cloud sync may come before the host exists, and must find the flag under the same key.
    private static string FinishedKey()
    {
        UseBonusGameId();
        return MiniGameUtilities.GetPreferencePrefix() + "_finish_currentlevel";
    }
}
