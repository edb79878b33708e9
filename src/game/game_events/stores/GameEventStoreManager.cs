using System.Text;

namespace ORVGameEvent;

/// <summary>Holds every event's values and keeps one file for each, written once the changes have settled.</summary>
public sealed class GameEventStoreManager : Molvar.SingletonMono<GameEventStoreManager>
{
    private const float SaveDelay = 0.2f;
    private const string LogPrefix = nameof(GameEventStoreManager) + ": ";

    private static readonly StageLocal<Dictionary<string, FieldMap>> Maps = new();
    private static readonly StageLocal<Dictionary<string, GameEventStore>> Handles = new();

    private readonly List<string> _pending = [];
    private float _secondsSinceChange;
    private bool _mayEndAnyMoment;

    public static GameEventStore Get(GameEventInfo identity)
    {
        Handles.Value.TryAdd(identity.Id, new GameEventStore(identity.Id));
        return Handles.Value[identity.Id];
    }

    public static string FolderPath() => Path.Combine(Device.DataFolder, "GameEventSystem");

    public static string FilePath(string gameEventID) => Path.Combine(FolderPath(), gameEventID + ".json");

    /// <summary>Null when there is no usable file. A damaged one is set aside.</summary>
    public static FieldMap? LoadFromFile(string gameEventID)
    {
        var path = FilePath(gameEventID);
        if (SafeFile.TryRead(path, StoreFormat.Read, out var values))
        {
            return values;
        }

        Log.Info($"{LogPrefix}Error loading string from file: {path} is missing or unreadable");
        return null;
    }

    public void SaveToFile(string gameEventID, bool saveNow)
    {
        Log.Info($"SaveToFile called {gameEventID}, {saveNow}");
        if (saveNow || _mayEndAnyMoment)
        {
            Write(gameEventID);
            return;
        }

        Log.Info("SaveToFile WaitingForSaveToFile " + gameEventID);
        _secondsSinceChange = 0;
        if (!_pending.Contains(gameEventID))
        {
            _pending.Add(gameEventID);
        }
    }

    internal static FieldMap ValuesOf(string gameEventID)
    {
        if (!Maps.Value.TryGetValue(gameEventID, out var values))
        {
            Maps.Value[gameEventID] = values = LoadFromFile(gameEventID) ?? [];
        }

        return values;
    }

    // Settled changes are written on another thread, landing before the next step, so that no frame waits for the disk.
    protected override void OnFrame()
    {
        if (_pending.Count > 0 && (_secondsSinceChange += Time.Delta) >= SaveDelay)
        {
            Flush(WriteBeforeNextStep);
        }
    }

    protected override void OnPause(bool paused)
    {
        // An event may be told of the pause after this manager, and what it saves then has no frame to wait for.
        _mayEndAnyMoment = paused;
        Flush();
    }

    protected override void OnQuit() => OnPause(true);

    protected override void OnDestroy() => Flush();

    private static void Write(string gameEventID)
    {
        Log.Info("SaveToFile saved " + gameEventID);
        try
        {
            SafeFile.ReplaceText(FilePath(gameEventID), StoreFormat.Write(ValuesOf(gameEventID)));
            Log.Info($"{LogPrefix}String saved to file: {FilePath(gameEventID)}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Failed(failure);
        }
    }

    private static void WriteBeforeNextStep(string gameEventID)
    {
        Log.Info("SaveToFile saving " + gameEventID);
        SafeFile.ReplaceBeforeNextStep(FilePath(gameEventID), Encoding.UTF8.GetBytes(StoreFormat.Write(ValuesOf(gameEventID))), Failed);
    }

    private static void Failed(Exception failure) => Log.Error($"{LogPrefix}Error saving string to file: {failure.Message}");

    private void Flush(Action<string> write)
    {
        _pending.Reverse();
        _pending.ForEach(write);
        _pending.Clear();
    }

    private void Flush() => Flush(Write);
}
