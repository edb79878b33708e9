using Pebblix.UiKit;
using static Pebblix.Economy.UIItemReward;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>Pops up the boosters of a reward in a row and makes them jump onto a target, one after another.</summary>
/// <param name="band">The band of a pressed row, which, while it is up, is the boosters' plate.</param>
public sealed class BoosterAnimController(FlyInBand band) : EffectFountain
{
    private const float Stagger = 0.15f;
    private const float TailSeconds = 1;
    private const float BackingMargin = 60;
    private const float BackingHeight = 380;
    private const float BackingLift = -8;
    private const float BackingSeconds = 0.2f;
    private const float BackingStartScale = 0.9f;

    public static bool CheckRewardIsBooster(TypeReward kind) =>
        kind is TypeReward.hammer or TypeReward.broom or TypeReward.shuffle or TypeReward.fan;

    public void Play(IEnumerable<UIItemRewardData> rewards, Node target, Action? callback)
    {
        var flight = TakeOff(callback);
        var items = InitUIBoosterList(rewards);
        if (items.Count == 0)
        {
            flight.Settle();
            return;
        }

        SoundMusicManager.playVibrateLow();
        SoundMusicManager.PlaySoundBoosterAppear();
        var backing = band.IsUp ? null : Backing(items.Count);
        foreach (var (index, item) in items.Index())
        {
            item.Node.At((index - (items.Count - 1) / 2f) * UIItemRewardLayout.Width, 0);
            item.PlayBoosterAnim(index * Stagger, target, index == items.Count - 1 && backing is not null ? () => Remove(backing) : null);
        }

        Tween.Delay(items.Count * Stagger + TailSeconds, flight.Settle);
    }

    /// <summary>A plate under the row, so that the boosters' words read clearly over whatever the screen shows.</summary>
    private Box Backing(int count)
    {
        var plate = Panel(Surfaces.Backing, count * UIItemRewardLayout.Width + BackingMargin, BackingHeight, out var box)
            .Named("BoosterBacking").At(0, BackingLift);
        plate.SetParent(Node);
        plate.SetAsFirstSibling();

        // Whole from the first, since the first booster's words show at once; it only swells into place.
        plate.SetScale(BackingStartScale);
        plate.ScaleTo(1, BackingSeconds).SetEase(Ease.OutBack);
        return box;
    }

    private static void Remove(Box backing) => backing.FadeTo(0, BackingSeconds).OnComplete(backing.Node.Destroy);

    private List<UIItemBoosterAnim> InitUIBoosterList(IEnumerable<UIItemRewardData> rewards)
    {
        List<UIItemBoosterAnim> items = [];
        foreach (var entry in rewards.Where(entry => CheckRewardIsBooster(entry.TypeReward)))
        {
            items.Add(UIItemRewardLayout.FlyingBooster.Instantiate<UIItemBoosterAnim>(Node));
            items[^1].updateUI(entry);
        }

        return items;
    }
}
