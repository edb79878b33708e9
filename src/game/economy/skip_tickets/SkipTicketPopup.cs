namespace Pebblix.Economy;

/// <summary>The daily offer of skip tickets. Opening it shuts the day's gate and lets tickets be spent.</summary>
public sealed class SkipTicketPopup(PopupFrame frame) : OfferPopup(frame)
{
    public const string SkipTicketResetKey = "NEW_DAY_SKIP_TICKET_RESET";
    public const string SkipTicketOpenKey = "ENABLE_SKIP_TICKET";

    public static bool CheckOpenSkipTicketPopup() => Prefs.GetInt(SkipTicketOpenKey) == 1;

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        base.Open(animated, type);
        TimeFromEventHelper.OnEventExecute(SkipTicketResetKey);
        Prefs.SetInt(SkipTicketOpenKey, 1);
    }
}
