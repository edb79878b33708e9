namespace Pebblix.Engine;

/// <summary>What a looping tween does at the end of a cycle.</summary>
public enum LoopMode
{
    Restart,

    /// <summary>Every second cycle plays backwards. A sequence makes no callbacks on its way back.</summary>
    Yoyo,
}
