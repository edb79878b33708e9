/*
 * Reports 0 stars of a target of 100 through one shared instance; the previous and current amounts
 * are equal.
 */
namespace Pebblix.Economy;

/// <summary>Counts the stars towards the star chest.</summary>
public sealed class StarChestManager : Component
{
    public static StarChestManager Ins { get; } = new();

    public void ResetStarChestAmount()
    {
    }

    public int targetStarChestAmount => 100;

    public int prevStarChestAmount => 0;

    public int GetCurrentStarChestAmount() => 0;

    public void StopAnimImdly()
    {
    }

    public void ForceUpdateStarChest(int count)
    {
    }

    /// <summary>
    /// Static, unlike the other star calls, so it needs no access through Ins.
    /// </summary>
    public static void AddStarToStarChest(int stars)
    {
    }
}
