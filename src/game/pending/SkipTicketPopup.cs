/*
 * Answers false when asked about opening, and shares the reset key as a compile-time constant.
 */
namespace Pebblix.Economy;

/// <summary>Offers skip tickets.</summary>
public sealed class SkipTicketPopup
{
    public static bool CheckOpenSkipTicketPopup() => false;

    public const string SkipTicketResetKey = "NEW_DAY_SKIP_TICKET_RESET";
}
