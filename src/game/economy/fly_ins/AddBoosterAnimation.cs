using Pebblix.UiKit;
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Economy;

/// <summary>Flies one booster with its count from the centre of the screen to its slot in the level's bar.</summary>
public sealed class AddBoosterAnimation(Func<BoosterType, Node> slotOf) : MonoSingleton<AddBoosterAnimation>
{
    private const float PopSeconds = 0.3f;
    private const float FlightStart = 0.9f;
    private const float FlightSeconds = 0.5f;
    private const float SlotPulseSeconds = 0.05f;

    private static readonly Vector2 Swing = new(-1, 1);

    /// <summary>The picture of one of the bar's four boosters; null for any other kind.</summary>
    public static Sprite? SpriteOf(BoosterType type) => type switch
    {
        BoosterType.Hammer => Art.Hammer,
        BoosterType.Broom => Art.Broom,
        BoosterType.Shuffle => Art.Shuffle,
        BoosterType.Fan => Art.Fan,
        _ => null,
    };

    /// <param name="action">Runs when the booster lands or before the save on quit; never for a kind without a slot.</param>
    public void Play(BoosterType type, int count, Action? action)
    {
        if (SpriteOf(type) is not { } sprite)
        {
            return;
        }

        var (slot, grant) = (slotOf(type), Settlement.Open(action));
        var booster = Ui.Prize(sprite, $"{count}", out _, out var txtCount, 220).Named("BoughtBooster").Scaled(0);
        booster.SetParent(Node);
        txtCount.Node.Scaled(0).ScaleTo(1, PopSeconds).SetDelay(0.2f);
        Tween.Sequence(this)
            .Insert(PopSeconds, booster.ScaleTo(1, PopSeconds))
            .Insert(FlightStart, booster.MoveAlong([booster.Position + Swing, slot.Position], FlightSeconds).SetEase(Ease.OutSine))
            .Insert(FlightStart, booster.ScaleTo(1.6f, 0.2f))
            .Insert(FlightStart + 0.2f, booster.ScaleTo(1, 0.3f))
            .OnComplete(() =>
            {
                booster.Destroy();
                RewardEffects.Sparkle(Node, slot.Position);
                Tween.Sequence(this).Append(slot.ScaleTo(1.1f, SlotPulseSeconds)).Append(slot.ScaleTo(1, SlotPulseSeconds));
                grant.Settle();
                SoundMusicManager.playSoundChooseBooster();
            });
    }
}
