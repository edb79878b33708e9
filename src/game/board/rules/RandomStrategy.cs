namespace Pebblix.Board;

/// <summary>Picks the colours of new dots.</summary>
public abstract class RandomStrategy
{
    /// <summary>A colour id below <paramref name="arrayLength"/>.</summary>
    public abstract int RandomIndex(LevelDesign levelDesign, int arrayLength);
}
