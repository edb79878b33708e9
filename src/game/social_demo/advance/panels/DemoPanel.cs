using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>Shows a social node while this object is active, and dismisses it when the object is hidden.</summary>
public abstract class DemoPanel(SocialServiceNode hosted) : Component
{
    protected override void OnEnable() => hosted.OnShow();

    protected override void OnDisable() => hosted.OnDismiss();
}
