using Pebblix.Services;

namespace Pebblix.Assembling;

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
