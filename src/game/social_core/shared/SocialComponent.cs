using System.Collections;

namespace Pebblix.SocialCore;

/// <summary>Base of the social core's managers and listeners: the one created last is the one that callers reach.</summary>
public abstract class SocialComponent<T> : Component
    where T : SocialComponent<T>
{
    private static readonly StageLocal<Slot> Latest = new();

    public static T instance => InstanceOrNull ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public static T? InstanceOrNull => Latest.Value.Held;

    protected override void OnCreate() => Latest.Value.Held = (T)this;

    /// <summary>Continues in the frame in which a task has ended, whatever its outcome, unless this component has gone by then.</summary>
    protected void WhenDone<TTask>(TTask task, Action<TTask> next)
        where TTask : Task
    {
        StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return task;
            next(task);
        }
    }

    /// <summary>Holds the instance for one stage.</summary>
    private sealed class Slot
    {
        public T? Held { get; set; }
    }
}
