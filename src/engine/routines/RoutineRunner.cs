/*
 * Runs a new routine at once up to its first pause, then advances it again whenever a pass finds
 * it due. Each Run first drops ended routines, then tries the rest in list order. A routine that
 * advanced leaves null in its slot and joins the end of the list, so indexes hold during a pass.
 */
using System.Collections;

namespace Pebblix.Engine;

/// <summary>Resumes waiting routines; those due in one frame go on in the order in which they paused.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine?> _waiting = [];

    public Routine Start(Component owner, IEnumerator steps, bool needsActiveNode)
    {
        var routine = new Routine(owner, steps, needsActiveNode);
        if (needsActiveNode && !owner.Node.ActiveInTree)
        {
            Log.Warning($"A routine of {owner.GetType().Name} was not started because {owner.Node.Path} is inactive.");
            routine.Stop();
            return routine;
        }

        owner.HasStartedRoutines = true;
        // Listed before its first steps run, so that StopAll finds it even if those steps call it.
        _waiting.Add(routine);
        Resume(_waiting.Count - 1, routine, static (_, _) => true, endOfFrame: false);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _waiting)
        {
            if (routine?.Owner == owner && routine.NeedsActiveNode)
            {
                routine.Stop();
            }
        }
    }

    public void Run(bool endOfFrame)
    {
        _waiting.RemoveAll(static routine => routine is not { IsRunning: true });
        // The count is fixed beforehand because a routine that yields EndOfFrame during the
        // end-of-frame pass is already due again and would run twice in it.
        for (int i = 0, count = _waiting.Count; i < count; i++)
        {
            if (_waiting[i] is { IsRunning: true } routine)
            {
                Resume(i, routine, static (waiting, atEnd) => waiting.IsDue(atEnd), endOfFrame);
            }
        }
    }

    private void Resume(int slot, Routine routine, Func<Routine, bool, bool> isDue, bool endOfFrame)
    {
        try
        {
            if (isDue(routine, endOfFrame))
            {
                routine.Advance();
                _waiting[slot] = null;
                _waiting.Add(routine);
            }
        }
        catch (Exception exception)
        {
            // A wait's condition that throws ends its routine here too.
            routine.Stop();
            Faults.Record(exception);
        }
    }
}
