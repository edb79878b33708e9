namespace Pebblix.Engine;

/// <summary>The values behind <see cref="Prefs"/> and the file that holds them.</summary>
internal sealed class PreferenceStore
{
    public const string FileName = "preferences.bin";

    // Changes come in bursts; one write serves them all.
    private const int StepsBeforeSave = 30;

    private readonly string _path;
    private readonly Dictionary<string, object> _values;
    private bool _changed;
    private int _stepsWaited;

    public PreferenceStore(string folder)
    {
        _path = Path.Combine(folder, FileName);
        _values = SafeFile.TryRead(_path, PreferenceFormat.Read, out var values) ? values : [];
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    public void Set<T>(string key, T value)
        where T : IEquatable<T>
    {
        if (_values.GetValueOrDefault(key) is not T held || !held.Equals(value))
        {
            _values[key] = value;
            _changed = true;
        }
    }

    public void Delete(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _values.Clear();
        _changed = true;
    }

    public void Step()
    {
        if (_changed && ++_stepsWaited >= StepsBeforeSave)
        {
            Save();
        }
    }

    public void Save()
    {
        if (!_changed)
        {
            return;
        }

        _stepsWaited = 0;
        try
        {
            SafeFile.Replace(_path, PreferenceFormat.Write(_values));
            _changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Faults.Record(error);
        }
    }
}
