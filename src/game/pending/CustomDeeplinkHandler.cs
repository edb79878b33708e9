using Deeplink;

namespace Pebblix.Economy;

/// <summary>The game's table of deep-link features.</summary>
public sealed class CustomDeeplinkHandler : DeeplinkGameHandler
{
    public override void RegisterFeatures()
    {
    }
}
