using Pebblix.Screens;

namespace Pebblix.Frame;

/// <summary>Lets the auto-show chain go on when a live event's popup closes.</summary>
public sealed class CallbackOnDisable : Component
{
    protected override void OnDisable() => AutoShowController.instance.ResetCheckActionFromClosePopupGE();
}
