using System.Globalization;
using System.Security.Cryptography;
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>Collects events and sends them in batches. Events wait, up to a bound, while the server cannot be reached.</summary>
public sealed class AnalyticsClient
{
    private const int MaxWaiting = 1000;
    private const int MaxTextLength = 1000;
    private const int IdLength = 32;
    private const string InstanceKey = "instanceId";
    private static readonly TimeSpan s_batchInterval = TimeSpan.FromSeconds(10);

    // A server that has taken all it will from this installation today says so again at every batch, so batches wait ever longer.
    private static readonly TimeSpan s_firstHold = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan s_longestHold = TimeSpan.FromHours(1);

    private readonly CallQueue _calls;
    private readonly Deliveries _deliveries;
    private readonly DeviceFile _state;
    private readonly TimeProvider _time;
    private readonly List<FieldMap> _waiting = [];
    private readonly FieldMap _properties = [];
    private TimeSpan _nextBatch = s_batchInterval;
    private TimeSpan _hold;
    private TimeSpan _heldUntil;

    internal AnalyticsClient(CallQueue calls, Deliveries deliveries, DeviceFile state, TimeProvider time)
    {
        _calls = calls;
        _deliveries = deliveries;
        _state = state;
        _time = time;
    }

    /// <summary>Raised inside <see cref="Log"/>, for tools that watch what the game reports.</summary>
    public event Action<AnalyticsEvent>? Logged;

    public bool CollectionEnabled { get; set; } = true;

    public string? UserId { get; set; }

    public IReadOnlyDictionary<string, object?> UserProperties => _properties;

    /// <summary>A random id of this installation, made on the device.</summary>
    internal string InstanceId => _state.Keep(InstanceKey, NewId);

    public Task<string> GetInstanceIdAsync() => _deliveries.Soon(() => InstanceId);

    /// <summary>The property goes with every later event.</summary>
    public void SetUserProperty(string name, string? value) => _properties[name] = Typed(value);

    /// <summary>Whole numbers become longs, other numbers doubles, and everything else its text.</summary>
    public void Log(string name, IReadOnlyDictionary<string, object?>? parameters = null, string source = EventSources.Analytics)
    {
        if (!CollectionEnabled)
        {
            return;
        }

        var typed = parameters?.ToDictionary(parameter => parameter.Key, object? (parameter) => Typed(parameter.Value)) ?? [];
        Logged?.Invoke(new(name, typed, source));
        if (_waiting.Count < MaxWaiting)
        {
            // The id lets the server store an event once even when its batch is sent twice.
            _waiting.Add(new()
            {
                ["id"] = NewId(),
                ["name"] = name,
                ["source"] = source,
                ["time"] = _time.GetUtcNow(),
                ["userId"] = UserId,
                ["parameters"] = typed,
                ["properties"] = new FieldMap(_properties),
            });
        }
    }

    /// <summary>Sends what is waiting without regard to the interval, unless the server has asked it to wait.</summary>
    public void Flush()
    {
        _nextBatch = _deliveries.Now + s_batchInterval;
        if (!_calls.IsReachable || _deliveries.Now < _heldUntil)
        {
            return;
        }

        foreach (var batch in _waiting.Chunk(Wire.MaxEventsPerBatch))
        {
            _calls.Send(Operation.LogEvents, new() { ["instance"] = InstanceId, ["events"] = batch }, _ => _hold = TimeSpan.Zero, failure =>
            {
                if (failure.Error == BackendError.InvalidArgument)
                {
                    return;
                }

                if (failure.Error == BackendError.LimitExceeded)
                {
                    Hold();
                }

                // Events that come back wait before those logged since, and the oldest go first when there are too many.
                _waiting.InsertRange(0, batch);
                _waiting.RemoveRange(0, Math.Max(_waiting.Count - MaxWaiting, 0));
            });
        }

        _waiting.Clear();
    }

    /// <summary>Holds every batch back, twice as long as the last time, once the server refuses one for a limit.</summary>
    private void Hold()
    {
        if (_deliveries.Now < _heldUntil)
        {
            return;
        }

        _hold = _hold == TimeSpan.Zero ? s_firstHold : TimeSpan.FromTicks(Math.Min(_hold.Ticks * 2, s_longestHold.Ticks));
        _heldUntil = _deliveries.Now + _hold;
    }

    internal void FlushIfDue()
    {
        if (_deliveries.Now >= _nextBatch)
        {
            Flush();
        }
    }

    private static string NewId() => RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

    private static object Typed(object? value)
    {
        if (value is int or long or short or byte or uint or float or double or decimal)
        {
            var number = Values.Normalize(value);
            if (number is long || (number is double real && double.IsFinite(real)))
            {
                return number;
            }
        }

        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return text.Length > MaxTextLength ? text[..MaxTextLength] : text;
    }
}
