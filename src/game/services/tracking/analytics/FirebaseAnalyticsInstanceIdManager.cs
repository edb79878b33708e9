using Pebblix.Platform;

namespace Pebblix.Services;

/// <summary>Hands out the app-instance id, fetched once. The id is made on the device, so it also comes offline.</summary>
public static class FirebaseAnalyticsInstanceIdManager
{
    private static readonly StageLocal<State> Current = new();
    private static readonly Lock _gate = new();

    /// <summary>Answers at once from the cache, else in a later step, in the order of asking.</summary>
    public static void Get(Action<string> onCompleted, Action<Exception>? onError = null, bool forceRefresh = false)
    {
        var state = Current.Value;
        lock (_gate)
        {
            if (!forceRefresh && state.CachedId != "")
            {
                onCompleted(state.CachedId);
                return;
            }

            state.Waiting.Add((onCompleted, onError));
            if (state.Waiting.Count > 1)
            {
                return;
            }
        }

        BackendClient.Current.WhenDone(BackendClient.Current.Analytics.GetInstanceIdAsync(), fetch => Answer(state, fetch));
    }

    private static void Answer(State state, Task<string> fetch)
    {
        List<(Action<string> OnCompleted, Action<Exception>? OnError)> callers;
        lock (_gate)
        {
            state.CachedId = fetch.IsCompletedSuccessfully ? fetch.Result : state.CachedId;
            callers = [.. state.Waiting];
            state.Waiting.Clear();
        }

        if (fetch.IsCompletedSuccessfully)
        {
            callers.ForEach(caller => Faults.Guard(fetch.Result, caller.OnCompleted));
            return;
        }

        var error = fetch.Exception?.InnerException ?? new OperationCanceledException("App instance ID fetch was canceled.");
        callers.ForEach(caller => caller.OnError?.Invoke(error));
        if (callers.TrueForAll(caller => caller.OnError is null))
        {
            Log.Warning($"AppInstanceIdService: {error}");
        }
    }

    /// <summary>The id of one run. A fetch is under way exactly while somebody waits.</summary>
    private sealed class State
    {
        public readonly List<(Action<string> OnCompleted, Action<Exception>? OnError)> Waiting = [];
        public string CachedId = "";
    }
}
