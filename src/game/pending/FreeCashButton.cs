namespace Pebblix.Economy;

/// <summary>The rewards hub's button.</summary>
public sealed class FreeCashButton : Component
{
    public void ToPendingStatus()
    {
    }
}
