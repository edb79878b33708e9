namespace Pebblix.Economy;

/// <summary>A booster of a reward that pops up, jumps onto a target and removes itself.</summary>
public sealed class UIItemBoosterAnim(Node body, Image icon, Label name, Label total) : UIItemReward(body, icon, name, total)
{
    private const float JumpHeight = 4;
    private const float SparkleScale = 1.2f;

    public void PlayBoosterAnim(float delay, Node target)
    {
        Node.SetScale(0);
        Tween.Sequence(this)
            .AppendInterval(delay)
            .AppendCallback(Sparkle)
            .Append(Node.ScaleTo(1.1f, 0.4f).SetEase(Ease.OutBack))
            .Append(Node.ScaleTo(1, 0.1f))
            .AppendInterval(0.3f)
            .Append(Node.JumpTo(target.Position, JumpHeight, 1, 0.4f))
            .Insert(delay + 1, Node.ScaleTo(0.5f, 0.2f))
            .OnComplete(() =>
            {
                SoundMusicManager.PlaySoundBoosterImpact();
                SoundMusicManager.playVibrateLow();
                Sparkle();
                RewardEffects.Squash(target);
                Node.Destroy();
            });
    }

    private void Sparkle() => RewardEffects.Sparkle(Node.Parent, Node.Position, SparkleScale);
}
