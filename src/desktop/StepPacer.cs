using System.Diagnostics;

namespace Pebblix.Desktop;

/// <summary>Turns real time into fixed steps.</summary>
internal sealed class StepPacer
{
    private const int MostStepsInAFrame = 5;

    // Without this slack a 60 Hz display's jitter would give frames of no step and of two in turn.
    private const double Slack = 0.5;

    private long _last = Stopwatch.GetTimestamp();
    private double _owed = 1;

    /// <summary>Sleeps until a step is due, and answers how many to take. Time beyond the bound is dropped.</summary>
    public int AwaitSteps()
    {
        for (Accrue(); _owed < 1; Accrue())
        {
            SDL_DelayNS((ulong)((1 - _owed) * Time.UnscaledDelta * SDL_NS_PER_SECOND));
        }

        var steps = Math.Max(1, (int)(_owed - Slack));
        _owed -= steps;
        return steps;
    }

    private void Accrue()
    {
        var now = Stopwatch.GetTimestamp();
        _owed = Math.Min(_owed + Stopwatch.GetElapsedTime(_last, now).TotalSeconds / Time.UnscaledDelta, MostStepsInAFrame + Slack);
        _last = now;
    }
}
