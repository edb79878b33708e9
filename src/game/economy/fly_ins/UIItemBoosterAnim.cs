namespace Pebblix.Economy;

/// <summary>A booster of a reward that pops up, jumps onto a target and removes itself.</summary>
public sealed class UIItemBoosterAnim(Node body, Image icon, Label name, Label total) : UIItemReward(body, icon, name, total)
{
    private const float WordsFadeSeconds = 0.1f;

    /// <param name="onJump">Runs as the booster leaves its place in the row.</param>
    public void PlayBoosterAnim(float delay, Node target, Action? onJump = null) =>
        RewardEffects.PopAndJump(Node, target, delay, jumpHeight: 4, jumpSeconds: 0.4f, endScale: 0.5f, onJump: () =>
        {
            // The words stay in the row, so that on its way the booster crosses no one else's words and no counter with its own.
            FadeWords(WordsFadeSeconds);
            onJump?.Invoke();
        });
}
