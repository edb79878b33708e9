using System.Runtime.CompilerServices;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Base of a component of which the first stays; a later one destroys its node.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static readonly StageLocal<StrongBox<T?>> Slot = new();

    public static T? Instance => Slot.Value.Value;

    protected override void OnCreate()
    {
        if ((Slot.Value.Value ??= (T)this) != this)
        {
            Node.Destroy();
        }
    }
}
