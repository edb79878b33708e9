namespace Pebblix.Economy;

/// <summary>The piggy bank's limits, which the remote configuration replaces.</summary>
public static class Constant
{
    private static readonly StageLocal<Limits> Current = new();

    /// <summary>The most coins that it holds.</summary>
    public static float m_MaxCoinPiggy { get => Current.Value.Capacity; set => Current.Value.Capacity = value; }

    /// <summary>The least with which it can be broken.</summary>
    public static int m_MinCoinPiggy { get => Current.Value.Minimum; set => Current.Value.Minimum = value; }

    /// <summary>What one video adds.</summary>
    public static int m_addCoinAdsPiggy { get => Current.Value.VideoBonus; set => Current.Value.VideoBonus = value; }

    /// <summary>The values of one stage, so that a new one starts from the defaults.</summary>
    private sealed class Limits
    {
        public float Capacity = 1000;
        public int Minimum = 600;
        public int VideoBonus = 50;
    }
}
