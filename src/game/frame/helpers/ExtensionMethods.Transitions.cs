/*
 * Shows and hides interface nodes by sliding, scaling or fading them. A slide animates both
 * anchors of a rectangle in SlideAnchors, towards a place that Shift moves by a distance in one
 * direction. Callers pass the resting place each time, as nothing here remembers it. HideByScale
 * and HideByFade end by deactivating the node, while Hide leaves that to its callback.
 */
namespace Pebblix.Frame;

// These all run on real time, so that they move while the game stands still.
public static partial class ExtensionMethods
{
    // In anchor units: a whole parent's width or height.
    private const float offset = 1;
    private const float SlideSeconds = 0.4f;
    private const float FadeSeconds = 0.4f;
    private const float ScaleSeconds = 0.13333334f;

    /// <summary>Slides a rectangle in from one side until its anchors are at the given place.</summary>
    public static void Show(
        this Node rect,
        eDirection direction,
        Vector2 posMin,
        Vector2 posMax,
        Action? callback = null,
        Curve? curve = null,
        Ease ease = Ease.OutCirc,
        float duration = SlideSeconds,
        float delay = 0)
    {
        rect.SetActive(true);
        rect.SetScale(1);
        // This stops running tweens and puts the rectangle outside, so the slide starts there even
        // after an interrupted one. From the Left, anchors (0, 0) and (1, 1) start at (-1, 0) and
        // (0, 1).
        rect.HideNoAnim(direction, posMin, posMax);
        SlideAnchors(rect, posMin, posMax, duration, ease, curve, delay).OnComplete(callback);
    }

    /// <summary>Slides a rectangle from the given place out to one side. It stays active.</summary>
    public static void Hide(
        this Node rect,
        eDirection direction,
        Vector2 posMin,
        Vector2 posMax,
        Action? callback = null,
        Ease ease = Ease.InCirc,
        Curve? curve = null,
        float delay = 0,
        float duration = SlideSeconds)
    {
        // A slide still running would go on writing the anchors that are set next.
        rect.KillTweens();
        (rect.AnchorMin, rect.AnchorMax) = (posMin, posMax);
        var shift = Shift(direction, offset);
        SlideAnchors(rect, posMin + shift, posMax + shift, duration, ease, curve, delay).OnComplete(callback);
    }

    /// <summary>
    /// Puts the rectangle at once where Hide would leave it, without deactivating it.
    /// </summary>
    public static void HideNoAnim(this Node rect, eDirection direction, Vector2 posMin, Vector2 posMax)
    {
        rect.KillTweens();
        (rect.AnchorMin, rect.AnchorMax) = (posMin + Shift(direction, offset), posMax + Shift(direction, offset));
    }

    /// <summary>Nudges a rectangle by <paramref name="off"/> anchor units.</summary>
    public static void MoveAlitte(
        this Node rect, eDirection direction, Vector2 posMin, Vector2 posMax, float duration, Ease ease, float off, Curve? curve = null) =>
        SlideAnchors(rect, posMin + Shift(direction, off), posMax + Shift(direction, off), duration, ease, curve);

    /// <summary>
    /// Starts from wherever the anchors are now, so it undoes a MoveAlitte when given the same
    /// place.
    /// </summary>
    public static void GoBack(this Node rect, Vector2 posMin, Vector2 posMax, float duration, Ease ease) =>
        SlideAnchors(rect, posMin, posMax, duration, ease, curve: null);

    public static void ShowByScale(this Node rect, float delay = 0)
    {
        rect.SetActive(true);
        // Grows from the current scale, whereas ShowByFade sets its own start of 0.
        rect.ScaleTo(1, ScaleSeconds).SetDelay(delay).SetRealTime();
    }

    public static void HideByScale(this Node rect, float delay = 0) =>
        rect.ScaleTo(0, ScaleSeconds).SetDelay(delay).SetRealTime().OnComplete(() => rect.SetActive(false));

    public static void ShowByFade(this Graphic graphic, float delay = 0)
    {
        graphic.Node.SetActive(true);
        graphic.FadeTo(1, FadeSeconds).From(0).SetDelay(delay).SetRealTime();
    }

    public static void HideByFade(this Graphic graphic, float delay = 0) =>
        graphic.FadeTo(0, FadeSeconds).From(1).SetDelay(delay).SetRealTime().OnComplete(() => graphic.Node.SetActive(false));

    /// <summary>
    /// The switch binds tighter than the product. Up is positive: Top with a distance of 1 gives
    /// (0, 1). An unlisted direction gives no shift.
    /// </summary>
    private static Vector2 Shift(eDirection direction, float distance) => distance * direction switch
    {
        eDirection.Left => -Vector2.UnitX,
        eDirection.Right => Vector2.UnitX,
        eDirection.Top => Vector2.UnitY,
        eDirection.Bottom => -Vector2.UnitY,
        _ => Vector2.Zero,
    };

    /// <summary>Moves both anchors and answers the tween that ends last.</summary>
    private static Tween SlideAnchors(Node rect, Vector2 min, Vector2 max, float duration, Ease ease, Curve? curve, float delay = 0)
    {
        // The target ties the tween to the rectangle, so that KillTweens can stop it. A curve, if
        // given, takes the place of the ease.
        Tween Slide(Func<Vector2> get, Action<Vector2> set, Vector2 to)
        {
            var tween = Tween.Value(get, set, to, duration).SetTarget(rect).SetDelay(delay).SetRealTime();
            return curve is null ? tween.SetEase(ease) : tween.SetEase(curve);
        }

        Slide(() => rect.AnchorMin, value => rect.AnchorMin = value, min);
        // Only this tween is returned, so a callback runs once and not once per anchor.
        return Slide(() => rect.AnchorMax, value => rect.AnchorMax = value, max);
    }
}
