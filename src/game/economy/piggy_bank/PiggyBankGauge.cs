using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>A bar of the piggy bank's coins, marked with the least that can be taken out and with the capacity.</summary>
public sealed class PiggyBankGauge(Image fill, Node minTargetPosition, Label minTargetText, Label maxTargetText) : Component
{
    private const float MoveSeconds = 0.4f;

    public static Node Build(float width, out PiggyBankGauge gauge)
    {
        var marker = Panel(new BoxStyle(Color.White, 4), 8, 48).With(
            Text("", TextStyles.Ink(40), out var minimum).Named("PiggyMinimum").At(0, -60));
        return Group(width, 120,
            Bar(Tone.Gold, width, 62, out var fill).Docked(Anchor.Top).With(
                marker,
                Text("", TextStyles.Ink(40), out var capacity).Named("PiggyCapacity").At(Anchor.Right, -40, -60)))
            .Add(new PiggyBankGauge(fill, marker, minimum, capacity), out gauge);
    }

    /// <summary>Also reads the limits, which may have arrived since the gauge was last shown.</summary>
    public void Show(int coins)
    {
        fill.KillTweens();
        fill.FillAmount = ShareOf(coins);
        minTargetPosition.At((ShareOf(Constant.m_MinCoinPiggy) - 0.5f) * Node.Width, 0);
        minTargetText.Text = $"{Constant.m_MinCoinPiggy}";
        maxTargetText.Text = $"{Constant.m_MaxCoinPiggy}";
    }

    public Tween MoveTo(int coins)
    {
        Log.Info($"percent{ShareOf(coins)}");
        fill.KillTweens();
        return fill.FillTo(ShareOf(coins), MoveSeconds);
    }

    private static float ShareOf(int coins) => coins / Constant.m_MaxCoinPiggy;
}
