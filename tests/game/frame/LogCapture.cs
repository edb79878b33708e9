namespace Pebblix.Tests.Frame;

/// <summary>Collects the lines logged while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        Log.Enabled = true;
        Log.Written += Lines.Add;
    }

    public List<string> Lines { get; } = [];

    public void Dispose() => Log.Written -= Lines.Add;
}
