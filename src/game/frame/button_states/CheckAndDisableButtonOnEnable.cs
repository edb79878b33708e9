using Molvar.Ads;

namespace Pebblix.Frame;

/// <summary>Locks a button whenever it appears while the device has no internet.</summary>
public sealed class CheckAndDisableButtonOnEnable(Button m_button) : Component
{
    protected override void OnEnable() => m_button.Interactable = AdsManager.HasInternet();
}
