namespace ORVGameEvent;

// The reward animations on the home buttons, which play one at a time.
public sealed partial class GameEventManager
{
    private Action? _onCompletedHomeRewardsAnimationAction;
    private GameEvent? _waitingForHomeRewardsGameEvent;

    /// <summary>Calls back once no event has an animation left to play, which may be at once.</summary>
    public void CheckRewardsOnButtonAtHome(Action? onCompleted)
    {
        _onCompletedHomeRewardsAnimationAction = onCompleted;
        foreach (var gameEvent in GameEvents)
        {
            // Noted before the event is asked, because it may report its end from inside the question.
            _waitingForHomeRewardsGameEvent = gameEvent;
            if (gameEvent.CheckRewardsOnButtonAtHome() || _waitingForHomeRewardsGameEvent != gameEvent)
            {
                return;
            }
        }

        _waitingForHomeRewardsGameEvent = null;
        onCompleted?.Invoke();
    }

    public void CompletedShowRewardsOnButtonAtHome(GameEvent gameEvent)
    {
        if (_onCompletedHomeRewardsAnimationAction is not { } onCompleted)
        {
            return;
        }

        if (_waitingForHomeRewardsGameEvent is null)
        {
            onCompleted();
        }
        else if (_waitingForHomeRewardsGameEvent == gameEvent)
        {
            CheckRewardsOnButtonAtHome(onCompleted);
        }
    }
}
