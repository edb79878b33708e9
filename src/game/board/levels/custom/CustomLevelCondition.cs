namespace Pebblix.Board;

/// <summary>When a node of the custom levels applies. This base never does.</summary>
public class CustomLevelCondition
{
    /// <summary>Which of the node's designs serves a level, before wrapping around.</summary>
    public virtual int GetIndexByLevel(int level) => Math.Max(0, level - 1);

    public virtual bool IsCorrectCondition(int level) => false;

    public override string ToString() => GetType().Name;
}
