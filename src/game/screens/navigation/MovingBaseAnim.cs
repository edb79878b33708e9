/*
 * Animates a tab between two poses, each call ending the running animation and starting from
 * wherever it had got to.
 */
namespace Pebblix.Screens;

/// <summary>Raises one tab out of the bar, with its name, and lowers it again.</summary>
public sealed class MovingBaseAnim(Graphic topPart, Graphic ribbon, Node icon) : Component
{
    /// <summary>
    /// The layout builds tabs in this lowered pose, which matches isDisplay being false at the
    /// start.
    /// </summary>
    public const float LoweredScale = 0.9f;
    public const float LoweredTopY = -30;

    private const float RaisedIconY = 58;

    public bool isDisplay { get; private set; }

    public void Appear()
    {
        isDisplay = true;
        (topPart.Alpha, ribbon.Alpha) = (0.7f, 0);
        Restart()
            .Join(icon.AnchorMoveYTo(RaisedIconY, 0.3f).SetEase(Ease.OutSine))
            .Join(icon.ScaleTo(1.1f, 0.1f))
            .Join(topPart.Node.AnchorMoveYTo(0, 0.3f))
            .Join(topPart.FadeTo(1, 0.1f))
            .Join(ribbon.FadeTo(1, 0.3f));
    }

    public void Disappear()
    {
        // BottomPanel lowers every tab but the chosen one, so those already down must stay still.
        if (!isDisplay)
        {
            return;
        }

        isDisplay = false;
        // The top part fades to 0.3 by 0.15 s, then the inserted tween takes it to 0 by 0.25 s,
        // just as the moves end.
        Restart()
            .Join(icon.AnchorMoveYTo(0, 0.25f))
            .Join(icon.ScaleTo(LoweredScale, 0.25f).SetEase(Ease.InCubic))
            .Join(topPart.Node.AnchorMoveYTo(LoweredTopY, 0.25f))
            .Join(ribbon.FadeTo(0, 0.1f))
            .Join(topPart.FadeTo(0.3f, 0.15f))
            .Insert(0.15f, topPart.FadeTo(0, 0.1f));
    }

    private Sequence Restart()
    {
        this.KillTweens();
        return Tween.Sequence(this);
    }
}
