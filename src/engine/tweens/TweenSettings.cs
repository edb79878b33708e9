namespace Pebblix.Engine;

/// <summary>Chainable settings of a tween, to be made before its first step.</summary>
public static class TweenSettings
{
    /// <summary>The default is <see cref="Ease.OutQuad"/>. The overshoot matters only to the back eases.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Easing.DefaultOvershoot)
        where T : Tween
    {
        (tween.Ease, tween.Overshoot, tween.CustomEase) = (ease, overshoot, null);
        return tween;
    }

    public static T SetEase<T>(this T tween, Curve curve)
        where T : Tween
    {
        tween.CustomEase = curve.Evaluate;
        return tween;
    }

    /// <summary>Waits once, before the first cycle and before the start values are read.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.StartDelay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays that many cycles in all, or <see cref="Tween.Forever"/>. There and back are two.</summary>
    public static T SetLoops<T>(this T tween, int cycles, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        (tween.Loops, tween.LoopMode) = (cycles == 0 ? 1 : cycles, mode);
        return tween;
    }

    /// <summary>Ignores the time scale.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true)
        where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    /// <summary>Names what the tween is found by. If that is a node or a component, the tween ends with it.</summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, string id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Called once, when the delay is over.</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    /// <summary>Called at the end of every cycle.</summary>
    public static T OnCycle<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.CycleEnded += callback;
        return tween;
    }

    /// <summary>Not called for a tween that is killed or loses its target.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }
}
