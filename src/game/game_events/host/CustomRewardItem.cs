/*
 * Adjusts the text of a claimed reward and keeps the item bobbing after it lands. The single field
 * _floating holds whichever tween is current: the delay, the first sink or the endless loop.
 * KillAnimation can therefore stop the motion at any stage, and it runs when the item is disabled
 * or a grant begins.
 */
using ORVGameEvent.DynamicReward;

namespace Pebblix.GameEvents;

/// <summary>The claim panel's reward in the game's style. Once it has landed it floats up and down.</summary>
public sealed class CustomRewardItem(RewardView view, GameEventRewardTypeList rewardTypeList) : RewardItem(view, rewardTypeList)
{
    private const float CountShift = 34;
    private const float FloatReach = 15;
    private const float FloatSeconds = 1.2f;

    private Tween? _floating;

    public override void InitUI(RewardData rewardData)
    {
        Log.Info($"reward name: {rewardData.RewardName}, custom name: {rewardData.CustomName}");
        base.InitUI(rewardData);
        var isCoins = rewardData.RewardName == RewardCodes.Coins;
        // Coins and timed rewards other than double collect lose the leading plus sign.
        if (isCoins || rewardData is { IsTime: true, DoubleCollect: false })
        {
            View.Quantity.Text = View.Quantity.Text.TrimStart('+');
        }

        var text = View.Quantity.Node;
        text.AnchoredPosition = text.AnchoredPosition with { X = isCoins || rewardData.IsTime ? 0 : CountShift };
    }

    /// <summary>Does nothing while the item floats already.</summary>
    public void StartFloatingAnim(float delayedTime)
    {
        // Taken at the call, before the delay, so the item must already be at its resting place.
        // From a height of 100 it moves between 85 and 115.
        var (below, above) = (Node.AnchoredPosition.Y - FloatReach, Node.AnchoredPosition.Y + FloatReach);
        _floating ??= Tween.Delay(delayedTime, Sink).SetTarget(Node);

        // Half the time for half the way: 15 units in 0.6 seconds, then 30 in 1.2. It ends at the
        // low point, where each round of the loop starts and ends, so nothing jumps.
        void Sink() => _floating = Node.AnchorMoveYTo(below, FloatSeconds / 2).SetEase(Ease.InOutSine).OnComplete(Bob);

        void Bob() => _floating = Tween.Sequence(Node)
            .Append(Node.AnchorMoveYTo(above, FloatSeconds).SetEase(Ease.OutSine))
            .Append(Node.AnchorMoveYTo(below, FloatSeconds).SetEase(Ease.OutSine))
            .SetLoops(Tween.Forever);
    }

    public void KillAnimation()
    {
        _floating?.Kill();
        // StartFloatingAnim starts only when this is null, so a killed item could not float again
        // without the reset.
        _floating = null;
    }

    protected override void OnLanded() => StartFloatingAnim(Delay * 2);

    protected override void OnDisable()
    {
        base.OnDisable();
        KillAnimation();
    }
}
