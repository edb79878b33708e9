namespace Pebblix.Frame;

/// <summary>Base of the animations that repeat one cycle, with a pause in real time, while a flag is set.</summary>
public abstract class LoopingAnim(float pause) : Component
{
    private Tween? currentSeq;
    private Tween? nextSeq;

    /// <summary>Tested at the start of each cycle, so clearing it lets the running one finish.</summary>
    public bool isAnim { get; set; }

    public float delayNewAnim { get; set; } = pause;

    protected bool IsInCycle => currentSeq is { IsActive: true };

    protected abstract Tween PlayCycle();

    protected void StartLoop()
    {
        if (!isAnim)
        {
            isAnim = true;
            RunCycle();
        }
    }

    // A loop that is stopped and started again may still have a cycle running or waiting, which must not become a second loop.
    protected void RunCycle()
    {
        if (isAnim && !IsInCycle)
        {
            nextSeq?.Kill();
            currentSeq = PlayCycle().SetTarget(this).OnComplete(() => nextSeq = Tween.Delay(delayNewAnim, RunCycle).SetTarget(this));
        }
    }

    /// <summary>Ends the loop now: at the end of its cycle, or where it stands.</summary>
    protected void CutLoop(bool complete)
    {
        isAnim = false;
        currentSeq?.Kill(complete);
        nextSeq?.Kill();
    }
}
