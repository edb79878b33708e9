using ORVGameEvent;
using ORVGameEvent.DynamicReward;
using Pebblix.Screens;

namespace Pebblix.GameEvents;

/// <summary>Resumes the home screen's auto-show chain when an event's popup has closed.</summary>
public sealed class EventPopupWatcher(GameEventPopupManager popups, GameEventClaimAllReward claimPanel) : Component
{
    private bool _wasOpen;

    // It looks once a frame, so a popup that gives way to another, or to its rewards, holds the chain. The grant then resumes it.
    protected override void OnLateFrame()
    {
        var closed = _wasOpen && !popups.IsShowing;
        _wasOpen = popups.IsShowing;
        if (closed && !claimPanel.IsShowing)
        {
            AutoShowController.instance.ResetCheckActionFromClosePopupGE();
        }
    }
}
