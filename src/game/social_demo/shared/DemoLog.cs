using System.Collections.Concurrent;
using Pebblix.SocialCore;

namespace Pebblix.SocialDemo;

/// <summary>Switches the social core's log on and shows its latest lines, since most of a demonstration answers only there.</summary>
public sealed class DemoLog(IReadOnlyList<Label> labels) : SocialComponent<DemoLog>
{
    private const int KeptLines = 200;

    private readonly ConcurrentQueue<string> _lines = new();
    private bool _changed;

    /// <summary>What the scene's log has kept, oldest first.</summary>
    public static IReadOnlyList<string> Lines => [.. instance._lines];

    protected override void OnCreate()
    {
        base.OnCreate();
        Logger.InstanceOrNull?.Setting?.EnableInfoLog = true;
        Log.Written += Keep;
    }

    protected override void OnLateFrame()
    {
        if (_changed)
        {
            _changed = false;
            foreach (var (label, line) in labels.Zip(_lines.TakeLast(labels.Count)))
            {
                label.Text = line.ReplaceLineEndings(" ");
            }
        }
    }

    protected override void OnDestroy() => Log.Written -= Keep;

    private void Keep(string line)
    {
        _lines.Enqueue(line);
        if (_lines.Count > KeptLines)
        {
            _lines.TryDequeue(out _);
        }

        _changed = true;
    }
}
