namespace Pebblix.UiKit;

/// <summary>
/// Passes from one screen to the next through the night that popups dim the screen with: it deepens over what is shown, the
/// screens change behind it, and it lifts off the new one. It takes the pointer while it is down.
/// </summary>
public sealed class Curtain(Image cover) : Component
{
    public const float FallSeconds = 0.25f;
    public const float LiftSeconds = 0.35f;

    // The new screen steps its first frame behind the closed curtain, and is drawn first as it lifts, so that the two costs
    // fall into different frames.
    private const float ClosedSeconds = 0.05f;

    /// <summary>Whether a change is under way.</summary>
    public bool IsDown => Node.ActiveSelf;

    /// <summary>A curtain as large as its parent, raised. It is a plain colour, which paints no picture.</summary>
    public static Node Build(out Curtain curtain) =>
        new Node("Curtain").Stretched().Inactive()
            .Add(new Image { Color = Palette.Night, RaycastTarget = true }, out var cover)
            .Add(new Curtain(cover), out curtain);

    /// <summary>Lowers the curtain, makes the change once nothing of the old screen shows, and lifts it. A second change while
    /// one is under way is ignored.</summary>
    /// <param name="ahead">What the change will show: its pictures are painted in the spare time of the fall.</param>
    public void Pass(Action change, params IEnumerable<Node> ahead)
    {
        if (IsDown)
        {
            return;
        }

        foreach (var shown in ahead)
        {
            Renderer.PaintAhead(shown);
        }

        Node.SetActive(true);
        cover.KillTweens();
        cover.Alpha = 0;
        Tween.Sequence(this)
            .Append(cover.FadeTo(1, FallSeconds).SetEase(Ease.InQuad))
            .AppendCallback(change)
            .AppendInterval(ClosedSeconds)
            .Append(cover.FadeTo(0, LiftSeconds).SetEase(Ease.OutQuad))
            .AppendCallback(() => Node.SetActive(false))
            .SetRealTime();
    }
}
