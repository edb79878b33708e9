using Pebblix.Screens;
using Pebblix.Services;

namespace Pebblix.Economy;

/// <summary>Says that the hunt's time is up. The chest is gone once this is closed.</summary>
public sealed class KeyMissedPopup(PopupFrame frame, Button closeBtn) : OneWayPopup(frame)
{
    protected override void OnCreate()
    {
        closeBtn.Clicked += GiveUp;
        closeButton?.Clicked += GiveUp;
    }

    protected override void init() => LogicTrackingManager.trackLevleChest_End(success: false);

    private void GiveUp()
    {
        if (!IsAnswered)
        {
            HomeUIManager.I.hideKeyAndChest();
            Leave();
        }
    }
}
