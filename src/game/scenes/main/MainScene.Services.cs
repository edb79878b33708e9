using Pebblix.Services;

namespace Pebblix.Assembling;

// The rules of the ads, and the strip in the level that announces an ad break.
internal sealed partial class MainScene
{
    private CountDownAdBreak AdBreakCountdown { get; } = CountDownAdBreakLayout.Build().Require<CountDownAdBreak>();

    private LogicAdsManager AdRules => field ??= new LogicAdsManager(AdBreakCountdown);

    private void AssembleServices()
    {
        AddManager(AdRules);
        Level.With(AdBreakCountdown.Node);
    }
}
