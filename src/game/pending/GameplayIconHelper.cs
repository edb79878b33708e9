namespace Pebblix.Weekly;

/// <summary>Counts the weekly objects collected in a level.</summary>
public sealed class GameplayIconHelper : Component
{
    public int GetQuantity() => 0;

    public bool isOn => true;
}
