namespace Pebblix.Economy;

/// <summary>Counts the stars towards the star chest.</summary>
public sealed class StarChestManager
{
    public static StarChestManager Ins { get; } = new();

    public void ResetStarChestAmount()
    {
    }
}
