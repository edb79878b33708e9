namespace Pebblix.Economy;

/// <summary>The rewards hub's offer.</summary>
public static class FreeCashPopup
{
    /// <summary>How the offer was opened.</summary>
    public enum ShowType
    {
        button_clicked,
        auto_show,
    }

    public static ShowType currentShowType { get; set; }
}
