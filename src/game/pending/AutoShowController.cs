namespace Pebblix.Screens;

/// <summary>Opens, one after another, the popups that are due on arrival home.</summary>
public sealed class AutoShowController : Molvar.SingletonMono<AutoShowController>
{
    public void ResetCheckActionFromClosePopupGE()
    {
    }

    public void TurnOffShield()
    {
    }

    public void TurnOnShield()
    {
    }
}
