using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>The dark screen over the gumball machine on which a capsule drops in, opens and gives up its rewards.</summary>
/// <param name="pocket">Where claimed rewards fly.</param>
public sealed class CapsuleReveal(Image cover, Image capsule, PrizeTray tray, ClaimButtons claim, Node pocket) : Component
{
    private const float DropSeconds = 0.3f;
    private const float FadeSeconds = 0.3f;
    private const float JumpSeconds = 0.25f;
    private const float JumpHeight = 260 / Camera.CanvasUnitsPerWorldUnit;
    private const float SecondsForAnItem = 0.5f;

    public PrizeTray Tray => tray;

    public ClaimButtons Claim => claim;

    /// <param name="multiplier">What the amounts count up by once they have risen.</param>
    public void StartAnimationOpenGift(int colour, DataReward reward, int multiplier)
    {
        Node.SetActive(true);
        tray.Fill(reward);
        claim.PopIn.init();
        cover.Alpha = 0;
        cover.FadeTo(1, 0.4f);
        capsule.Sprite = Art.Capsule(colour);

        var body = capsule.Node.Sized(400, 400).Scaled(0).At(0, View.Height / 2);
        Tween.Sequence(this)
            .Append(body.AnchorMoveYTo(ChestLayout.Ground, DropSeconds).SetEase(Ease.InSine))
            .Join(body.ScaleTo(1, DropSeconds))
            .AppendHop(body, ChestLayout.Ground, scale: 1, () =>
            {
                capsule.Sprite = Art.CapsuleOpen(colour);

                // The open picture has room around the capsule for its lid.
                body.Sized(560, 560);
                tray.Reveal(multiplier > 1 ? () => tray.Multiply(multiplier) : null);
            })
            .AppendCallback(claim.PopIn.onAnimation);
    }

    /// <summary>Sends the rewards off one by one and lifts the cover.</summary>
    public void Collect(Action then)
    {
        claim.PopIn.close();
        var items = tray.Items;
        var closing = Tween.Sequence(this);
        foreach (var (index, item) in items.Index())
        {
            item.KillAnimation();
            closing.Insert(index * JumpSeconds, item.Node.JumpTo(pocket.Position, JumpHeight, 1, JumpSeconds))
                .Join(item.Node.ScaleTo(0, JumpSeconds).SetEase(Ease.InSine).OnComplete(Land));
        }

        closing.InsertCallback(items.Count * SecondsForAnItem, tray.Calm)
            .Append(capsule.Node.ScaleTo(0, FadeSeconds))
            .Join(cover.FadeTo(0, FadeSeconds))
            .OnComplete(() =>
            {
                tray.Clear();
                Node.SetActive(false);
                then();
            });
    }

    private void Land()
    {
        SoundMusicManager.PlaySoundBoosterImpact();
        SoundMusicManager.playVibrateLow();
        RewardEffects.Sparkle(Node, pocket.Position, scale: 1.2f);
    }
}
