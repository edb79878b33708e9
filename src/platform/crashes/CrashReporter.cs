using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>Sends the faults that the engine records to the backend's event store, from its making until it is disposed.</summary>
public sealed class CrashReporter : IDisposable
{
    // A fault in a per-frame callback comes sixty times a second, so each is sent once and their number is bounded.
    private const int MostReports = 20;

    private readonly Stage _stage = Stage.Current;
    private readonly HashSet<(Type, string?)> _reported = [];

    public CrashReporter() => Faults.Recorded += OnRecorded;

    public void Dispose() => Faults.Recorded -= OnRecorded;

    private void OnRecorded(Exception fault) => _stage.Post(() => Report(fault));

    private void Report(Exception fault)
    {
        if (_reported.Count < MostReports && _reported.Add((fault.GetType(), fault.StackTrace)))
        {
            // The message stays on the device: it may quote what a player wrote.
            var report = new FieldMap
            {
                ["type"] = fault.GetType().FullName,
                ["stack"] = fault.StackTrace,
                ["version"] = Device.AppVersion,
            };
            BackendClient.Current.Analytics.Log("fault", report, EventSources.Crashes);
        }
    }
}
