/*
 * Wraps a component's property in a getter and a setter closure, which Tween.Value drives towards
 * the end value over the duration. SetTarget then ties the tween to the component, and that target
 * is the key by which KillTweens and CompleteTweens find it.
 */
namespace Pebblix.Engine;

/// <summary>Tweens of colour, alpha and fill. Their target is the component.</summary>
public static class ComponentTweens
{
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.Value(() => graphic.Alpha, value => graphic.Alpha = value, alpha, duration).SetTarget(graphic);

    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.Value(() => group.Alpha, value => group.Alpha = value, alpha, duration).SetTarget(group);

    public static ValueTween<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Tween.Value(() => graphic.Color, value => graphic.Color = value, color, duration).SetTarget(graphic);

    public static ValueTween<float> FillTo(this Image image, float amount, float duration) =>
        Tween.Value(() => image.FillAmount, value => image.FillAmount = value, amount, duration).SetTarget(image);

    /// <summary>Kills the component's own tweens, not its node's.</summary>
    public static void KillTweens(this Component component, bool complete = false) => Tween.KillAll(component, complete);

    /// <summary>
    /// Matches by target, so a ScaleTo on the component's node runs on: its target is the node.
    /// </summary>
    public static void CompleteTweens(this Component component) => Tween.CompleteAll(component);
}
