namespace Pebblix.Board;

/// <summary>Every colour is as likely as any other.</summary>
public sealed class RandomFairly : RandomStrategy
{
    public override int RandomIndex(LevelDesign levelDesign, int arrayLength) => Chance.Range(0, arrayLength);
}
