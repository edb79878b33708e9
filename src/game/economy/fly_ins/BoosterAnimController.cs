using static Pebblix.Economy.UIItemReward;

namespace Pebblix.Economy;

/// <summary>Pops up the boosters of a reward in a row and makes them jump onto a target, one after another.</summary>
public sealed class BoosterAnimController : EffectFountain
{
    private const float Stagger = 0.15f;
    private const float TailSeconds = 1;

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
        foreach (var (index, item) in items.Index())
        {
            item.Node.At((index - (items.Count - 1) / 2f) * UIItemRewardLayout.Width, 0);
            item.PlayBoosterAnim(index * Stagger, target);
        }

        Tween.Delay(items.Count * Stagger + TailSeconds, flight.Settle);
    }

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
