using Pebblix.Screens;

namespace Pebblix.Economy;

/// <summary>Base of the fly-ins that hold the input shield up while they play.</summary>
public abstract class EffectFountain : Component, IAutoShow
{
    private int _flights;

    /// <summary>Runs at the end of every flight, until it is replaced.</summary>
    public Action? Action { get; set; }

    public bool IsPlaying => _flights > 0;

    public virtual void CallBackAfterClose()
    {
        if (AnimationController.InstanceOrNull is not { IsPlaying: true })
        {
            AutoShowController.InstanceOrNull?.TurnOffShield();
        }

        Action?.Invoke();
    }

    public virtual void SetCallBackAfterClose(Action? callback) => Action = callback;

    /// <summary>Counts a flight as under way; settling the answer ends it and runs <paramref name="landed"/>.</summary>
    protected Settlement TakeOff(Action? landed)
    {
        _flights++;
        return Settlement.Open(() =>
        {
            _flights--;
            CallBackAfterClose();
            landed?.Invoke();
        });
    }
}
