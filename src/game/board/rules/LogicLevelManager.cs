namespace Pebblix.Board;

/// <summary>The dice of the goal roll.</summary>
public static class LogicLevelManager
{
    /// <summary>That many distinct numbers below the total, in the order drawn; never more than there are.</summary>
    public static List<int> randomBall(int total, int countBall)
    {
        var picks = new List<int>();
        while (picks.Count < Math.Min(countBall, total))
        {
            var pick = Chance.Range(0, total);
            if (!picks.Contains(pick))
            {
                picks.Add(pick);
            }
        }

        return picks;
    }

    /// <summary>Splits a total at random into shares of at least <paramref name="min"/>, or evenly when it is too small for that.</summary>
    public static List<int> randomDot(int total, int countBall, int min)
    {
        if (total < min * countBall)
        {
            return [.. Enumerable.Range(0, countBall).Select(i => total / countBall + (i < total % countBall ? 1 : 0))];
        }

        var shares = new List<int>();
        for (var toCome = countBall - 1; toCome > 0; toCome--)
        {
            shares.Add(Chance.Range(min, total - min * toCome + 1));
            total -= shares[^1];
        }

        return [.. shares, total];
    }
}
