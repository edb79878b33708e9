/*
 * Reports the shop as unavailable on each check, through statics that need no instance.
 */
namespace Pebblix.Economy;

/// <summary>Sells skip tickets.</summary>
public sealed class SkipTicketShop
{
    public static void TrackUse(int sourceId)
    {
    }

    public static bool checkAvailableSkipTicketShop() => false;
}
