namespace Pebblix.Economy;

/// <summary>A booster of a reward that pops up, jumps onto a target and removes itself.</summary>
public sealed class UIItemBoosterAnim(Node body, Image icon, Label name, Label total) : UIItemReward(body, icon, name, total)
{
    public void PlayBoosterAnim(float delay, Node target) =>
        RewardEffects.PopAndJump(Node, target, delay, jumpHeight: 4, jumpSeconds: 0.4f, endScale: 0.5f);
}
