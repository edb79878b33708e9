/*
 * Builds the single hop, just under a second long, that DynamicAnimIcon and JumpingGiftAnim
 * repeat.
 */
namespace Pebblix.Frame;

/// <summary>An icon's squash, jump and landing.</summary>
internal static class IconJump
{
    public static readonly Vector2 DefaultSquash = new(1.1f, 0.9f);

    /// <summary>
    /// Heights are absolute: with restY 40 and height 15 the icon rises to 55 and lands on 40,
    /// wherever it started.
    /// </summary>
    public static Sequence Play(Node icon, Vector2 squash, float restY, float height) =>
        Tween.Sequence()
            .Append(icon.ScaleTo(squash, 0.15f))
            .AppendInterval(0.1f)
            .Append(icon.AnchorMoveYTo(restY + height, 0.25f))
            .Join(icon.ScaleTo(1, 0.2f))
            .Append(icon.AnchorMoveYTo(restY, 0.25f).SetEase(Ease.InQuad))
            .Append(icon.ScaleTo(squash, 0.12f).SetEase(Ease.OutSine))
            .Append(icon.ScaleTo(1, 0.12f));
}
