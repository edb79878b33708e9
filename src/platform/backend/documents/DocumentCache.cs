using System.Text;
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>The latest answers to reads, kept for when the server cannot be reached.</summary>
internal sealed class DocumentCache(DeviceFile file)
{
    private const int MaxEntries = 200;

    private bool _changed;

    public bool Enabled { get; set; } = true;

    /// <summary>What a read shows depends on who asks, so the account is a piece of the key.</summary>
    public static string Key(Login? login, FieldMap read) => login?.UserId + Encoding.UTF8.GetString(ValueJson.ToBytes(read));

    public FieldMap? Find(string key) => Enabled && file.Content.OptionalMap(key) is { } entry ? Values.Copy(entry.Map("result")) : null;

    public void Keep(string key, FieldMap result)
    {
        if (!Enabled)
        {
            return;
        }

        var entries = file.Content;
        var newest = entries.Count == 0 ? 0 : entries.Keys.Max(Age);
        entries[key] = new FieldMap { ["order"] = newest + 1, ["result"] = Values.Copy(result) };
        if (entries.Count > MaxEntries && entries.Keys.MinBy(Age) is { } oldest)
        {
            entries.Remove(oldest);
        }

        _changed = true;

        long Age(string entry) => entries.Map(entry).Whole("order");
    }

    public void Clear()
    {
        _changed |= file.Content.Count > 0;
        file.Content.Clear();
        Save();
    }

    public void Save()
    {
        if (_changed)
        {
            file.Save();
            _changed = false;
        }
    }
}
