using System.Collections;
using Pebblix.Platform;

namespace Pebblix.SocialCore;

/// <summary>Calls the server's functions, answering from a cache where it can and keeping double taps from the server.</summary>
public sealed class CloudFunctionManager : SocialComponent<CloudFunctionManager>
{
    /// <summary>The seconds for which a function is refused after a call, whatever the parameters.</summary>
    public const float LIMIT_DELAY_TIME = 1;

    private readonly HashSet<string> _callingFunctions = [];

    /// <summary>A refusal and a cached answer reach the callback before the call returns.</summary>
    public void Call(string funcName, FieldMap? parameters, CachingManager? caching = null, Action<CloudFunctionCallback>? callback = null)
    {
        if (!FirebaseManager.IsInitialized)
        {
            Logger.LogError("Please wait to Firebase App initiatlized.");
            callback?.Invoke(Refusal(ErrorMessage.FIREBASE_ERROR));
            return;
        }

        var key = CachingManager.GetCachingKey(funcName, parameters);
        if (caching?.Find(key) is { } cached)
        {
            callback?.Invoke(new(true, null, cached));
            return;
        }

        if (!_callingFunctions.Add(funcName))
        {
            Logger.LogError($"{funcName}: call too fast (Limit {LIMIT_DELAY_TIME}s).");
            callback?.Invoke(Refusal(ErrorMessage.FUNCTION_ERROR));
            return;
        }

        StartRoutine(Release(funcName));
        WhenDone(BackendClient.Current.CallFunctionAsync(funcName, parameters), call =>
        {
            if (call.Failure() is { } failure)
            {
                callback?.Invoke(new(false, failure, null));
                return;
            }

            caching?.Save(key, call.Result);
            callback?.Invoke(new(true, null, call.Result));
        });
    }

    private static CloudFunctionCallback Refusal(string message) => new(false, new InvalidOperationException(message), null);

    private IEnumerator Release(string funcName)
    {
        yield return Wait.Seconds(LIMIT_DELAY_TIME);
        _callingFunctions.Remove(funcName);
    }
}
