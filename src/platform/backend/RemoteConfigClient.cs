using System.Globalization;
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>Remote configuration: the values activated last, in this run or an earlier one, over the game's defaults.</summary>
/// <remarks>A value that does not read as the type asked for gives way to its default, and then to zero or false.</remarks>
public sealed class RemoteConfigClient
{
    private const string StateKey = "remoteConfig";

    private readonly CallQueue _calls;
    private readonly DeviceFile _state;
    private readonly IReadOnlyDictionary<string, string> _overlay;
    private readonly Dictionary<string, string> _defaults = [];
    private FieldMap? _fetched;

    internal RemoteConfigClient(CallQueue calls, DeviceFile state, IReadOnlyDictionary<string, string> overlay)
    {
        _calls = calls;
        _state = state;
        _overlay = overlay;
    }

    public IEnumerable<string> Keys => Active.Keys.Union(_defaults.Keys);

    private FieldMap Active => _state.Content.OptionalMap(StateKey) ?? [];

    /// <summary>Adds to the defaults, at once.</summary>
    public void SetDefaults<T>(IEnumerable<KeyValuePair<string, T>> defaults)
    {
        foreach (var (key, value) in defaults)
        {
            _defaults[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }
    }

    /// <summary>Asks the server. The values wait for <see cref="Activate"/>.</summary>
    public Task FetchAsync() => _calls.Call(Operation.FetchConfig, [], result =>
    {
        _fetched = result.Map("values");
        foreach (var (key, value) in _overlay)
        {
            _fetched[key] = value;
        }

        return true;
    });

    /// <summary>Puts the fetched values to use at once, and keeps them for the next start.</summary>
    public void Activate()
    {
        if (_fetched is not null)
        {
            _state.Content[StateKey] = _fetched;
            _state.Save();
            _fetched = null;
        }
    }

    /// <summary>The empty text for an unknown key.</summary>
    public string GetString(string key) => Active.OptionalText(key) ?? _defaults.GetValueOrDefault(key, "");

    public long GetLong(string key) => Get(key, ParseLong);

    public bool GetBool(string key) => Get(key, ParseBool);

    /// <summary>Null when the value is not a whole number.</summary>
    public long? FindLong(string key) => ParseLong(GetString(key));

    /// <summary>Null when the value is neither true nor false.</summary>
    public bool? FindBool(string key) => ParseBool(GetString(key));

    private static long? ParseLong(string? text) => long.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? whole : null;

    private static bool? ParseBool(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => null,
    };

    private T Get<T>(string key, Func<string?, T?> parse)
        where T : struct => parse(Active.OptionalText(key)) ?? parse(_defaults.GetValueOrDefault(key)) ?? default;
}
