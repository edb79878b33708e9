namespace Pebblix.Board;

/// <summary>The colour goals share the level's dropping percent; a goal that is met gives its share back to the other colours.</summary>
public sealed class RandomWithProb : RandomStrategy
{
    private const int Whole = 100;

    public override int RandomIndex(LevelDesign levelDesign, int arrayLength)
    {
        var goals = levelDesign.typeBall.FindAll(goal => goal.id < arrayLength);
        var open = goals.Where(goal => goal.count > 0).Select(goal => goal.id).ToHashSet();
        if (open.Count == 0 || open.Count == arrayLength)
        {
            return Chance.Range(0, arrayLength);
        }

        var share = (float)levelDesign.droppingPercent / goals.Count;
        var rest = (Whole - share * open.Count) / (arrayLength - open.Count);
        var roll = Chance.Range(1, Whole + 1);
        var total = 0f;
        for (var color = 0; color < arrayLength; color++)
        {
            total += open.Contains(color) ? share : rest;
            if (total >= roll)
            {
                return color;
            }
        }

        return arrayLength - 1;
    }
}
