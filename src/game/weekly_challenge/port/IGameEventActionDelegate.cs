/*
 * Defines the calls that ActionDelegate forwards. Its lookups are declared non-null; the nulls
 * that views must handle come from ActionDelegate when it has no instance.
 */
using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>What the weekly views may ask of their event.</summary>
public interface IGameEventActionDelegate
{
    ThemeData ThemeData();

    ConfigData ConfigData();

    GameEventRewardTypeListWrapper GameEventRewardTypeList();

    void UpdateTimeLeft(Label text);

    void ShowClaimAllReward(List<RewardData> rewards, Action? onCompletedAction);

    void TrackEvent(string eventName, FieldMap parameters);

    void PlayAudio(string audio, bool isLoop);

    void StopAudio(string audio);

    int ThemeIndex();
}
