namespace Pebblix.Engine;

public abstract partial class Tween
{
    /// <summary>An empty sequence. Give it a target if it must end with an object or be killed through it.</summary>
    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>Calls an action after some seconds, which pass whatever the time scale is unless told otherwise.</summary>
    public static Tween Delay(float seconds, Action action, bool realTime = true) =>
        new Interval(seconds).SetRealTime(realTime).OnComplete(action);

    public static ValueTween<float> Value(float from, float to, float duration, Action<float> set) => Value(() => from, set, to, duration);

    public static ValueTween<float> Value(Func<float> get, Action<float> set, float to, float duration) =>
        new(get, set, to, duration, float.Lerp);

    public static ValueTween<Vector2> Value(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new(get, set, to, duration, Vector2.Lerp);

    public static ValueTween<Color> Value(Func<Color> get, Action<Color> set, Color to, float duration) =>
        new(get, set, to, duration, Color.Lerp);

    /// <summary>Counts through whole numbers.</summary>
    public static ValueTween<int> Count(int from, int to, float duration, Action<int> set) => Count(() => from, set, to, duration);

    public static ValueTween<int> Count(Func<int> get, Action<int> set, int to, float duration) =>
        new(get, set, to, duration, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    /// <summary>The active tweens that have this target or id. Members of a sequence are reached only through their sequence.</summary>
    public static IReadOnlyList<Tween> Of(object targetOrId) => Stage.Current.Tweens.Find(targetOrId);

    public static void KillAll(object targetOrId, bool complete = false) => ForEach(targetOrId, tween => tween.Kill(complete));

    public static void CompleteAll(object targetOrId) => ForEach(targetOrId, tween => tween.Complete());

    public static void PauseAll(object targetOrId) => ForEach(targetOrId, tween => tween.Pause());

    public static void ResumeAll(object targetOrId) => ForEach(targetOrId, tween => tween.Resume());

    public static void RestartAll(object targetOrId) => ForEach(targetOrId, tween => tween.Restart());

    private static void ForEach(object targetOrId, Action<Tween> action)
    {
        foreach (var tween in Of(targetOrId))
        {
            action(tween);
        }
    }
}
