using static Pebblix.UiKit.Ui;

namespace Pebblix.UiKit;

/// <summary>
/// Passes from one screen to the next through the night that popups dim the screen with: it deepens over what is shown, the
/// game's mark bounces in on it, the screens change behind it, and it lifts off the new one. It takes the pointer while it is down.
/// </summary>
public sealed class Curtain(CanvasGroup night, Node mark) : Component
{
    public const float FallSeconds = 0.25f;
    public const float LiftSeconds = 0.35f;

    // The new screen steps its first frame behind the closed curtain, and is drawn first as it lifts, so that the two costs
    // fall into different frames.
    private const float ClosedSeconds = 0.05f;

    // The mark comes from a little smaller and a little lower, and leaves a little higher, as a popup's panel does.
    private const float MarkFrom = 0.7f;
    private const float MarkRise = 60;
    private const float MarkWidth = 620;
    private const float MarkHeight = 263;

    private static readonly HashSet<Curtain> Down = [];

    /// <summary>Whether a change is under way.</summary>
    public bool IsDown => Node.ActiveSelf;

    /// <summary>Whether any curtain is down: what opens by itself waits for it, so as not to start unseen.</summary>
    public static bool AnyDown => Down.Count > 0;

    /// <summary>A curtain as large as its parent, raised. Its night is a plain colour, which paints no picture.</summary>
    public static Node Build(out Curtain curtain)
    {
        var mark = Picture(Art.Logo, MarkWidth, MarkHeight).Named("CurtainMark");

        // The mark is shown in the very frame that a change begins, before any spare time, and is slow to paint.
        Renderer.PaintAhead(mark);
        return new Node("Curtain").Stretched().Inactive()
            .Add(new Image { Color = Palette.Night, RaycastTarget = true })
            .Add(new CanvasGroup(), out var night)
            .With(mark)
            .Add(new Curtain(night, mark), out curtain);
    }

    /// <summary>
    /// Has its mark painted ahead once more, for a change that may begin at any moment, such as a win popup's claim: what was
    /// painted ahead long ago makes way for what was asked for since.
    /// </summary>
    public void Ready() => Renderer.PaintAhead(mark);

    /// <summary>Lowers the curtain, makes the change once nothing of the old screen shows, and lifts it. A second change while
    /// one is under way is ignored.</summary>
    /// <param name="ahead">What the change will show: its pictures are painted in the spare time of the fall.</param>
    public void Pass(Action change, params IEnumerable<Node> ahead)
    {
        if (IsDown)
        {
            return;
        }

        Renderer.PaintAhead(mark);
        foreach (var shown in ahead)
        {
            Renderer.PaintAhead(shown);
        }

        Node.SetActive(true);
        Down.Add(this);
        Node.KillTweens();
        mark.KillTweens();
        night.Alpha = 0;
        mark.Scaled(MarkFrom).At(0, -MarkRise);
        Tween.Sequence(this)
            .Append(night.FadeTo(1, FallSeconds).SetEase(Ease.InQuad))
            .Join(mark.ScaleTo(1, FallSeconds).SetEase(Ease.OutBack))
            .Join(mark.AnchorMoveYTo(0, FallSeconds).SetEase(Ease.OutQuad))
            .AppendCallback(() =>
            {
                change();

                // What arrives with the change, such as the map's new level or the texts that follow the win, was not there to
                // be painted before it: the frames behind the closed curtain paint it.
                foreach (var shown in ahead)
                {
                    Renderer.PaintAhead(shown);
                }
            })
            .AppendInterval(ClosedSeconds)
            .Append(night.FadeTo(0, LiftSeconds).SetEase(Ease.OutQuad))
            .Join(mark.AnchorMoveYTo(MarkRise, LiftSeconds).SetEase(Ease.InQuad))
            .AppendCallback(() => Node.SetActive(false))
            .SetRealTime();
    }

    protected override void OnDisable() => Down.Remove(this);
}
