/*
 * Offers static calls for currency earned, spent or at a limit, so callers need no instance; a
 * spending call also names the item.
 */
namespace Pebblix.Services;

/// <summary>The game's named analytics events.</summary>
public static class LogicTrackingManager
{
    public static void TrackEarnVirtualCurrency(string currencyName, int value, string mode)
    {
    }

    public static void TrackSpendVirtualCurrency(string currencyName, int value, string itemName, string mode)
    {
    }

    public static void checkAndTrackOut_Of_Coin(int coin)
    {
    }

    public static void checkAndTrackPiggybank_full(int piggybank)
    {
    }
}
