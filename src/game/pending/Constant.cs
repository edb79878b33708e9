/*
 * Holds settable, process-wide piggy bank amounts; the maximum is a float, so arithmetic with it
 * yields floats.
 */
namespace Pebblix.Economy;

/// <summary>The piggy bank's limits.</summary>
public static class Constant
{
    public static float m_MaxCoinPiggy { get; set; } = 1000;

    public static int m_MinCoinPiggy { get; set; } = 600;

    public static int m_addCoinAdsPiggy { get; set; } = 50;
}
