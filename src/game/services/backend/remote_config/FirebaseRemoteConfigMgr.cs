using System.Collections;
using Molvar.Ads;
using Molvar.FirebaseService;
using ORVGameEvent;
using Pebblix.Board;
using Pebblix.Economy;
using Pebblix.Platform;

namespace Pebblix.Services;

/// <summary>
/// Fetches the game's tunable values from the game's own server once a run. Until then, and without a backend, they hold their
/// defaults.
/// </summary>
public sealed partial class FirebaseRemoteConfigMgr : Component
{
    private const int SmallPiggyBankCheckPoints = 2;

    private static readonly (float Max, int Min) SmallPiggyBank = (600, 300);
    private static readonly (float Max, int Min) LargePiggyBank = (1000, 600);
    private static readonly StageLocal<State> Current = new();

    public static bool DoneFetchRemoteConfig => Current.Value.Done;

    /// <summary>Raised once and never replayed: subscribe in the start-up scene's first frame, or test the flag as well.</summary>
    public static Action? onCompleteFetchData { get => Current.Value.Completed; set => Current.Value.Completed = value; }

    /// <summary>Raised after <see cref="onCompleteFetchData"/>.</summary>
    public static Action? onCompleteFetchDataUI { get => Current.Value.CompletedUI; set => Current.Value.CompletedUI = value; }

    private static OrderedDictionary<string, object> Values => Current.Value.Values;

    private static RemoteConfigClient Remote => BackendClient.Current.RemoteConfig;

    /// <summary>Any key's value as text; empty until the fetch has ended.</summary>
    public static string GetStringValue(string key) => DoneFetchRemoteConfig ? Remote.GetString(key) : "";

    protected override void OnCreate()
    {
        Scenes.Keep(Node);
        StartRoutine(WaitUntilFirebaseInitialized());
    }

    private static IEnumerator WaitUntilFirebaseInitialized()
    {
        Log.Info("Firebase Remote Config - WaitUntilFirebaseInitialized");

        // However fast the backend is, the listeners come first. The last of them is the ad adapter, which the first frame
        // sets waiting for the app-instance id; asking for the id after it puts the fetch behind it.
        yield return null;
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => FirebaseInstance.HasInstance);
        FirebaseAnalyticsInstanceIdManager.Get(_ => FetchData(), _ => FetchData());
    }

    private static void FetchData()
    {
        Log.Info("Remote configuration: fetching");
        Remote.SetDefaults(Values);
        BackendClient.Current.WhenDone(Remote.FetchAsync(), OnFetched);
    }

    private static void OnFetched(Task fetch)
    {
        Log.Warning("eventOffer1: ");
        Log.Warning(fetch.IsCompletedSuccessfully ? "Load Config Completed." : "Load Config Failed.");
        if (fetch.IsCompletedSuccessfully)
        {
            Remote.Activate();
        }

        foreach (var key in Values.Keys.ToArray())
        {
            CopyValue(key);
        }

        LevelManager.Reset();
        Faults.Guard(GameEventManager.FetchConfig);
        Current.Value.Done = true;
        Faults.Raise(onCompleteFetchData);
        Faults.Raise(onCompleteFetchDataUI);
        HandleConstant();
    }

    private static void CopyValue(string key)
    {
        object? value = Values[key] switch
        {
            int => unchecked((int?)Remote.FindLong(key)),
            bool => Remote.FindBool(key),
            _ => Remote.GetString(key),
        };
        if (value is null)
        {
            Log.Warning($"The remote value \"{key}\" has the wrong type and stays {Values[key]}.");
        }
        else if (key != LEVEL_START_SHOWING_INTER || value is > 0)
        {
            Values[key] = value;
        }
    }

    private static void HandleConstant()
    {
        (Constant.m_MaxCoinPiggy, Constant.m_MinCoinPiggy) =
            piggyBankCheckPoints == SmallPiggyBankCheckPoints ? SmallPiggyBank : LargePiggyBank;
        if (piggyBankRvCoins > 0)
        {
            Constant.m_addCoinAdsPiggy = piggyBankRvCoins;
        }

        AdsLimiter.AdInterTime = timer2IntersGeneral;
    }

    /// <summary>The values and the listeners of one run.</summary>
    private sealed class State
    {
        public readonly OrderedDictionary<string, object> Values = Defaults();
        public bool Done;
        public Action? Completed;
        public Action? CompletedUI;
    }
}
