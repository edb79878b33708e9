/*
 * Animates a floating reward from pop to fade, driven by its node being switched on. Init must
 * come before the switch-on, because OnEnable starts PlayAnimation at once. The tweens then chain
 * through Leave to FadeOut, which switches the node off so that the panel can reuse it.
 */
namespace ORVGameEvent.DynamicReward;

/// <summary>One reward that pops out, rises and fades each time it is switched on.</summary>
public class GameEventFloatingRewardItem(RewardView view, GameEventRewardTypeList rewardTypeList) : GameEventElement
{
    public const string SoundName = "FloatingReward_GetItem";

    private const float ShownScale = 0.9f;
    private const float PopSeconds = 0.3f;
    private const float RestSeconds = 0.3f;
    private const float Rise = 200;
    private const float RiseSeconds = 1.2f;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.12f;
    private const float RiseDelayForPulse = 0.2f;

    private RewardData? _multiplied;

    /// <summary>Called once, when the item has faded.</summary>
    public Action? OnAnimationComplete { get; set; }

    /// <summary>Prepares the item at a position on its panel. With a bonus it shows the plain amount until it pulses.</summary>
    public virtual void Init(RewardData rewardData, Vector2 showPosition, int bonus)
    {
        Node.LocalPosition = showPosition;
        Node.SetScale(0);
        view.Show(rewardData, rewardTypeList);
        // Null means no pulse. A quantity of 5 with a bonus of 3 first shows +5, and this copy
        // holds 15 for the pulse.
        _multiplied = bonus == 1 ? null : rewardData with { Quantity = rewardData.Quantity * bonus };
    }

    public virtual void PlayAnimation()
    {
        view.SetAlpha(1);
        GameEventManager.InstanceOrNull?.AudioSystem?.PlaySound(SoundName);
        Node.ScaleTo(ShownScale, PopSeconds).SetEase(Ease.OutBack).OnComplete(() => Tween.Delay(RestSeconds, Leave).SetTarget(Node));
    }

    protected override void OnEnable() => PlayAnimation();

    private void Leave()
    {
        var rise = Node.LocalMoveYTo(Node.LocalPosition.Y + Rise, RiseSeconds).SetEase(Ease.InQuad);
        if (_multiplied is not { } multiplied)
        {
            FadeOut();
            return;
        }

        // The rise waits 0.2 s while the pulse takes two passes of 0.12 s, so the fade ends at
        // 1.44 s, just after the rise at 1.4 s.
        rise.SetDelay(RiseDelayForPulse);
        Node.ScaleTo(PulseScale, PulseSeconds).SetEase(Ease.Linear).SetLoops(2, LoopMode.Yoyo)
            .OnCycle(() => view.Show(multiplied, rewardTypeList))
            .OnComplete(FadeOut);
    }

    private void FadeOut() => Tween.Value(1, 0, RiseSeconds, view.SetAlpha).SetEase(Ease.InQuad).SetTarget(Node).OnComplete(() =>
    {
        // The node goes off last: the panel takes an inactive item for reuse, so the callback has
        // to be run and cleared first.
        OnAnimationComplete?.Invoke();
        OnAnimationComplete = null;
        Node.SetActive(false);
    });
}
