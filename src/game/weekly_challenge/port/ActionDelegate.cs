/*
 * Forwards static calls to the port held by the singleton, so views need no reference to the
 * event. Each call looks the instance up anew, and a missing one turns commands into no-ops.
 */
using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The weekly views' way to their event. Without an event it answers null and does nothing.</summary>
public sealed class ActionDelegate(IGameEventActionDelegate port) : MonoSingleton<ActionDelegate>
{
    private readonly IGameEventActionDelegate _gameEventActionDelegate = port;

    private static IGameEventActionDelegate? Port => Instance?._gameEventActionDelegate;

    public static ThemeData? ThemeData() => Port?.ThemeData();

    public static ConfigData? ConfigData() => Port?.ConfigData();

    public static GameEventRewardTypeListWrapper? GameEventRewardTypeList() => Port?.GameEventRewardTypeList();

    public static void UpdateTimeLeft(Label text) => Port?.UpdateTimeLeft(text);

    /// <summary>
    /// Without an instance the completion callback is not called either, so nothing essential may
    /// depend on it.
    /// </summary>
    public static void ShowClaimAllReward(List<RewardData> rewards, Action? onCompletedAction) =>
        Port?.ShowClaimAllReward(rewards, onCompletedAction);

    public static void TrackEvent(string eventName, FieldMap parameters) => Port?.TrackEvent(eventName, parameters);

    public static void PlayAudio(string audio, bool isLoop) => Port?.PlayAudio(audio, isLoop);

    public static void StopAudio(string audio) => Port?.StopAudio(audio);

    /// <summary>
    /// Without an instance this gives 0, which looks like a real first index; ThemeData returning
    /// null tells the two apart.
    /// </summary>
    public static int ThemeIndex() => Port?.ThemeIndex() ?? 0;
}
