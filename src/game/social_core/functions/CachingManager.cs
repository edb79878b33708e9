using System.Collections;
using System.Globalization;

namespace Pebblix.SocialCore;

/// <summary>Keeps answers for a short while, so that reopening a screen does not ask the server again.</summary>
public sealed class CachingManager
{
    private readonly Dictionary<string, CachingInfo> _data = [];

    public bool IsCaching { get; set; } = true;

    /// <summary>Seconds. An answer stored at second T is used up to and including T plus this.</summary>
    public int CachingTime { get; set; } = 60;

    public IReadOnlyDictionary<string, CachingInfo> Data => _data;

    /// <summary>The name and the parameters' values, joined by "#". The parameters' names play no part.</summary>
    public static string GetCachingKey(string funcName, FieldMap? parameters) =>
        funcName + string.Concat(parameters?.Values.Select(value => "#" + TextOf(value)) ?? []);

    public bool InCaching(string key) => Find(key) is not null;

    /// <summary>The fresh answer under a key, or null.</summary>
    public object? Find(string key) =>
        IsCaching && _data.TryGetValue(key, out var entry) && entry.Time + CachingTime >= Utils.CurrentTime ? entry.Data : null;

    public void Save(string key, object? data)
    {
        if (IsCaching)
        {
            _data[key] = new(Utils.CurrentTime, data);
        }
    }

    /// <summary>Forgets the answers whose keys begin with a name; without one, all of them.</summary>
    public void Clear(string? functionName = null)
    {
        foreach (var key in _data.Keys.Where(key => key.Trim().StartsWith(functionName ?? "", StringComparison.Ordinal)).ToList())
        {
            _data.Remove(key);
        }
    }

    private static string? TextOf(object? value) => value is IList list
        ? $"[{string.Join(',', list.Cast<object?>().Select(TextOf))}]"
        : Convert.ToString(value, CultureInfo.InvariantCulture);
}
