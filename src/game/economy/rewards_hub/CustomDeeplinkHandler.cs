using Deeplink;
using Pebblix.Screens;

namespace Pebblix.Economy;

/// <summary>The game's table of deep-link features: the two ways back from the partner's page.</summary>
public sealed class CustomDeeplinkHandler : DeeplinkGameHandler
{
    public override void RegisterFeatures()
    {
        RegisterFeature(DeeplinkFeature.FreeCashLinkedSuccess, FreeCashLinkedSuccess);
        RegisterFeature(DeeplinkFeature.FreeCashLinkedNotSuccess, callback: null);
    }

    private static void FreeCashLinkedSuccess(string featureName)
    {
        FreeCashManager.Set_fc_link(1);
        HomeUIManager.InstanceOrNull?.HomeView.PendingFreeCashButton();
    }
}
