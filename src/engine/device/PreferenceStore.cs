namespace Pebblix.Engine;

/// <summary>The values behind <see cref="Prefs"/> and the file that holds them.</summary>
internal sealed class PreferenceStore
{
    public const string FileName = "preferences.bin";

    // Changes come in bursts; one write serves them all.
    private const int StepsBeforeSave = 30;

    private readonly string _path;
    private readonly FileWrites _writes;
    private readonly Dictionary<string, object> _values;
    private bool _changed;
    private bool _failing;
    private int _stepsWaited;

    public PreferenceStore(string folder, FileWrites writes)
    {
        _path = Path.Combine(folder, FileName);
        _writes = writes;
        _values = SafeFile.TryRead(_path, PreferenceFormat.Read, out var values) ? values : [];
    }

    /// <summary>
    /// Told on the main thread of the first failed write of a run of them, such as on a full disk; the changes are kept and
    /// written again later. Unset, the failure is recorded as a fault.
    /// </summary>
    public Action<Exception>? Failed { get; set; }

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

    /// <summary>Once the changes have settled, writes them on another thread, landing before the next step.</summary>
    public void Step()
    {
        if (_changed && ++_stepsWaited >= StepsBeforeSave)
        {
            _stepsWaited = 0;
            _changed = false;
            _writes.Start(_path, PreferenceFormat.Write(_values), WriteFailed, () => _failing = false);
        }
    }

    /// <summary>Writes the changes now, after any write under way, as nothing may follow a pause or a quit.</summary>
    public void Save()
    {
        _writes.Finish(_path);
        if (!_changed)
        {
            return;
        }

        _stepsWaited = 0;
        try
        {
            SafeFile.Replace(_path, PreferenceFormat.Write(_values));
            (_changed, _failing) = (false, false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WriteFailed(error);
        }
    }

    private void WriteFailed(Exception error)
    {
        _changed = true;
        if (_failing)
        {
            return;
        }

        _failing = true;
        if (Failed is { } failed)
        {
            failed(error);
        }
        else
        {
            Faults.Record(error);
        }
    }
}
