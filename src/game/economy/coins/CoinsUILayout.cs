using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The coin counter, with or without the plus that opens the shop.</summary>
public static class CoinsUILayout
{
    /// <summary>The popups that show the balance put it over the level screen's, so both are this wide.</summary>
    public const float Width = 270;

    public static Node Build(out CoinsUI coins)
    {
        var counter = Finish(Counter(Art.Coin, out var text, out var icon, out var button, Width), text, icon, out coins);
        button.Clicked += coins.ShowPopupShop;
        return counter;
    }

    public static Node Plain(out CoinsUI coins) => Finish(Counter(Art.Coin, out var text, out var icon, Width), text, icon, out coins);

    private static Node Finish(Node counter, Label text, Image icon, out CoinsUI coins)
    {
        text.Node.Named("CoinCount");
        var sparkles = new ParticleEmitter(RewardEffects.SparkleStyle) { PlayOnEnable = false };
        icon.Node.With(new Node("Sparkles").Add(sparkles));
        return counter.Named("CoinCounter").Add(new CoinsUI(text, icon.Node, sparkles), out coins);
    }
}
