using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The players of the fly-ins, each in the middle of its parent unless a row pressed gives their start, and the amount that rises from there.</summary>
public static class FlyInLayout
{
    public static Node Build(RewardTargets targets)
    {
        var page = Page("FlyIns",
            Panel(Surfaces.Backing, 0, 0, out var plate).Named("FlyInBand").Inactive().Add(new FlyInBand(plate), out var band),
            new Node("Coins").With(RisingAmount(out var coinText)).Add(new CoinFountainController(coinText), out var coins),
            new Node("Stars").With(RisingAmount(out var starText)).Add(new StarFountainController(starText), out var stars),
            new Node("Key").Add(new KeyFountainController(), out var key),
            new Node("Lives").With(RisingAmount(out var timeText)).Add(new LiveFountainController(timeText), out var lives),
            new Node("Boosters").Add(new BoosterAnimController(band), out var boosters),
            UIItemRewardLayout.List(out var pack).Inactive());
        return page.Add(new AnimationController(targets, new Fountains(coins, stars, key, lives, boosters), pack, band));
    }

    /// <summary>The amount on a plate of its own, since it rises over whatever the screen shows.</summary>
    public static Node RisingAmount(out TextFadeInThenFlyUp text) =>
        new Node("RisingAmount")
            .With(Row(0, Text("", TextStyles.Outlined(Palette.Ink, 130) with { Color = Tone.Gold.Body }, out var label).UpTo(700)
                    .Named("FlyingAmount"))
                .On(Surfaces.Backing, new Insets(40, 0)).Named("FlyingAmountPlate").Add(new CanvasGroup(), out var words)
                .At(0, 120).Inactive())
            .Add(new TextFadeInThenFlyUp(label, words), out text);
}
