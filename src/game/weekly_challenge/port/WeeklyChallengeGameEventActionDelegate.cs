using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Answers the views' port from the weekly event.</summary>
public sealed class WeeklyChallengeGameEventActionDelegate(WeeklyChallengeGameEvent gameEvent) : Component, IGameEventActionDelegate
{
    private GameEventRewardTypeListWrapper? _gameEventRewardTypeListWrapper;

    public ThemeData ThemeData() => gameEvent.ThemeData;

    public ConfigData ConfigData() => gameEvent.ConfigData;

    public GameEventRewardTypeListWrapper GameEventRewardTypeList() =>
        _gameEventRewardTypeListWrapper ??= new GameEventRewardTypeListWrapper(gameEvent.GameEventRewardTypeList);

    public void UpdateTimeLeft(Label text) => gameEvent.UpdateTimeLeft(text);

    public void ShowClaimAllReward(List<RewardData> rewards, Action? onCompletedAction) =>
        gameEvent.ShowClaimAllReward(rewards, onCompletedAction);

    public void TrackEvent(string eventName, FieldMap parameters) => gameEvent.TrackEvent(eventName, parameters);

    public void PlayAudio(string audio, bool isLoop) => gameEvent.AudioSystem?.PlaySound(audio, isLoop);

    public void StopAudio(string audio) => gameEvent.AudioSystem?.StopSound(audio);

    public int ThemeIndex() => gameEvent.ThemeIndex;
}
