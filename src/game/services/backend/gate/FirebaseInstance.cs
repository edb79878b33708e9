using Pebblix.SocialCore;

namespace Molvar.FirebaseService;

/// <summary>
/// The readiness gate: holds work until the client of the game's own server has started, then runs each piece once, in the order
/// of arrival.
/// </summary>
public static class FirebaseInstance
{
    private static readonly StageLocal<Gate> Current = new();

    public static bool HasInstance => FirebaseManager.IsInitialized;

    /// <summary>Attaches the gate to the backend's start.</summary>
    public static void Init()
    {
        if (Current.Value.initListener)
        {
            return;
        }

        Current.Value.initListener = true;
        FirebaseManager.FirebaseInitEvent.AddListener(_ => RunWaitingWork());

        // A local server is usually up by now, and its start event is not raised again.
        RunWaitingWork();
    }

    public static void CheckAndTryInit(Action action)
    {
        if (HasInstance)
        {
            RunWaitingWork();
            action();
        }
        else
        {
            Current.Value.EventOnInitSuccess.Enqueue(action);
        }
    }

    private static void RunWaitingWork()
    {
        while (HasInstance && Current.Value.EventOnInitSuccess.TryDequeue(out var action))
        {
            Faults.Guard(action);
        }
    }

    /// <summary>The gate's state in one run.</summary>
    private sealed class Gate
    {
        public readonly Queue<Action> EventOnInitSuccess = new();
        public bool initListener;
    }
}
