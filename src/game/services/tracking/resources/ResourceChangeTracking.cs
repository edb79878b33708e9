/*
 * Builds the parameters of each gain or spend and logs them once the readiness gate runs the send.
 * The public event methods choose the flow and the words, then meet in the private TrackEvent.
 * SetFirebaseChecking has to be called before the first report, since a report made without a gate
 * is dropped and not queued. Hooks holds the gate, the address getter and the address found so
 * far. TrackUserProperties goes straight to analytics without passing the gate.
 */
using Pebblix.Bonus;
using Pebblix.Platform;

namespace EventTracking;

/// <summary>Reports every gain and spend as one "resource_change" event. Unlike other events, these wait for the backend.</summary>
public static partial class ResourceChangeTracking
{
    public const string FlowSource = "source";
    public const string FlowSink = "sink";
    public const string EventName = "resource_change";

    private static readonly StageLocal<Hooks> Current = new();

    /// <summary>
    /// Only stores the getter, which runs when an event is sent and no address is held. Replacing
    /// it does not change an address already found.
    /// </summary>
    public static void SetIpAddress(Func<string> getIPAddress) => Current.Value.GetIPAddress = getIPAddress;

    /// <summary>Installs the readiness gate. Until then every event is dropped.</summary>
    public static void SetFirebaseChecking(Action<Action> checkFirebase) => Current.Value.CheckFirebase = checkFirebase;

    /// <summary>
    /// The timed mark goes on the currency here: a timed claim of Heart has itemType claim and
    /// currency heart_time.
    /// </summary>
    public static void TrackSourceDefault(
        ItemTypeSource itemType, ItemIDSource itemID, int amount, ItemType currency, int level, bool isTime = false) =>
        TrackEvent(FlowSource, Word(itemType), Word(itemID), amount, ConvertToCorrectType(Word(currency), isTime), level);

    public static void TrackSinkDefault(
        ItemTypeSink itemType, ItemIDSink itemID, int amount, ItemType currency, int level, bool isBonusLevel = false) =>
        TrackEvent(FlowSink, Word(itemType), Word(itemID), amount, Word(currency), level, isBonusLevel);

    /// <summary>What an item cost: coins, unless the item is timed.</summary>
    public static void TrackSink(ItemType itemType, ItemIDSink itemID, int amount, int level, bool isTime = false) => TrackEvent(
        FlowSink, ConvertToCorrectType(Word(itemType), isTime), Word(itemID), amount, Word(isTime ? itemType : ItemType.Coin), level);

    /// <summary>
    /// Here itemType is the item itself and not a kind of gain: Heart gives itemType heart_time and
    /// currency heart. A timed use sends this together with TrackSinkTime for the same amount, so
    /// the pair balances to zero.
    /// </summary>
    public static void TrackSourceTime(ItemType itemType, ItemIDSource itemID, int amount, int level, bool isBonusLevel = false) =>
        TrackEvent(FlowSource, Word(itemType) + TimedSuffix, Word(itemID), amount, Word(itemType), level, isBonusLevel);

    public static void TrackSinkTime(ItemType itemType, ItemIDSink itemID, int amount, int level, bool isBonusLevel = false) =>
        TrackEvent(FlowSink, Word(itemType) + TimedSuffix, Word(itemID), amount, Word(itemType), level, isBonusLevel);

    /// <summary>
    /// The reason is sent as the exact member name, such as Gacha_Spin; passing it through Word
    /// would turn it into lower case.
    /// </summary>
    public static void TrackSinkSkipTicket(
        ItemTypeSink itemType, ItemIDSinkSkipTicket itemID, int amount, ItemType currency, int level, bool isBonusLevel = false) =>
        TrackEvent(FlowSink, Word(itemType), getKeyEnumFromValue(itemID), amount, Word(currency), level, isBonusLevel);

    /// <summary>
    /// The texts are sent as given, so the caller has to supply words already in their reported
    /// form.
    /// </summary>
    public static void TrackSourceCustom(string itemType, string itemID, int amount, string currency, int level) =>
        TrackEvent(FlowSource, itemType, itemID, amount, currency, level);

    public static void TrackSinkCustom(string itemType, string itemID, int amount, string currency, int level) =>
        TrackEvent(FlowSink, itemType, itemID, amount, currency, level);

    /// <summary>Sets the balances that go with every later event.</summary>
    public static void TrackUserProperties(
        string level, string coin, string hammer, string broom, string shuffle, string fan, string live, string skipTicket)
    {
        var analytics = BackendClient.Current.Analytics;
        analytics.SetUserProperty("level", level);
        analytics.SetUserProperty("coin", coin);
        analytics.SetUserProperty("hammer", hammer);
        analytics.SetUserProperty("broom", broom);
        analytics.SetUserProperty("shuffle", shuffle);
        analytics.SetUserProperty("fan", fan);
        analytics.SetUserProperty("live", live);
        analytics.SetUserProperty("skipTicket", skipTicket);
    }

    private static void TrackEvent(
        string flowType, string itemType, string itemID, int amount, string currency, int level, bool isBonusLevel = false)
    {
        var hooks = Current.Value;
        if (hooks.CheckFirebase is null)
        {
            return;
        }

        var host = PebblixMiniGameUI.instance;
        // Any one of three signs marks a bonus level: the caller's flag, a bonus game in play, or
        // a bonus level number while the current bonus level is unfinished.
        var inBonusLevel = isBonusLevel || host is { isPlaying: true }
            || (PebblixMiniGameUI.IsBonuslevel(level) && !PebblixMiniGameUI.DoesFinishCurrentBonusLevel());
        // Built before the gate is called, so the level and mode describe the moment of the report
        // even if the send runs later. In a bonus level the host's own level replaces the
        // caller's; without a host the caller's level stays, still with the bonus mode.
        var parameters = new Dictionary<string, object?>
        {
            ["flowType"] = flowType,
            ["itemType"] = itemType,
            ["itemID"] = itemID,
            ["amount"] = amount,
            ["currency"] = currency,
            ["level"] = inBonusLevel && host is not null ? host.GetCurrentLevel() : level,
            ["level_mode"] = inBonusLevel ? Config.BONUS_LEVEL_MODE : Config.CLASSIC_MODE,
        };
        hooks.CheckFirebase(() =>
        {
            // An address is looked up once and then reused. An empty answer is sent as it is but
            // does not count as found, so the next event asks again.
            if (hooks.IpAddress == "")
            {
                hooks.IpAddress = hooks.GetIPAddress?.Invoke() ?? "";
            }

            parameters["ip"] = hooks.IpAddress;
            BackendClient.Current.Analytics.Log(EventName, parameters);
        });
    }

    /// <summary>What the tracker was given in this run.</summary>
    private sealed class Hooks
    {
        /// <summary>
        /// Empty means that no address has been found yet.
        /// </summary>
        public string IpAddress = "";
        public Func<string>? GetIPAddress;
        public Action<Action>? CheckFirebase;
    }
}
