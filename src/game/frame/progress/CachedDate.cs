namespace Pebblix.Frame;

/// <summary>A date of the preferences that is read once. When there is none, the moment of that reading is stored.</summary>
internal sealed class CachedDate(string key)
{
    private DateTime? _date;

    public DateTime Value
    {
        get => _date ??= StoredDate.Read(key) ?? Store(Clock.Now);
        set => _date = Store(value);
    }

    public void Forget()
    {
        Prefs.DeleteKey(key);
        _date = null;
    }

    private DateTime Store(DateTime date)
    {
        StoredDate.Write(key, date);
        return date;
    }
}
