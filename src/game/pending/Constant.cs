namespace Pebblix.Economy;

/// <summary>The piggy bank's limits.</summary>
public static class Constant
{
    public static float m_MaxCoinPiggy { get; set; } = 1000;
}
