namespace Pebblix.Economy;

/// <summary>Offers skip tickets.</summary>
public sealed class SkipTicketPopup
{
    public static bool CheckOpenSkipTicketPopup() => false;
}
