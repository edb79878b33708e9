/*
 * Turns a point or an item into a normalized scroll position and moves there at once or over time.
 * The item variants measure the item inside the content and then use the same calculation as the
 * point variants. The other helpers keep routine handles, spawn pooled copies and switch children.
 */
using System.Collections;
using ORVGameEvent.ObjectPool;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Scrolling a list to an item, and small conveniences of the weekly views.</summary>
public static class ExtensionMethods
{
    /// <summary>The position that centres a point of the content, measured from its lower left corner.</summary>
    public static float CalculateFocusedScrollPosition(this ScrollView scrollView, Vector2 focusPoint)
    {
        var (content, axis) = (scrollView.Content, scrollView.Direction);
        var viewport = scrollView.Node.Size.Along(axis);
        // The overflow is the distance the content can travel. With content 1000 and viewport 400
        // it is 600: point 500 gives (500 - 200) / 600 = 0.5, and point 100 gives a negative
        // value, clamped to 0. Content that fits keeps its position, which also avoids a division
        // by zero.
        var overflow = (content.Size * content.Scale).Along(axis) - viewport;
        return overflow > 0
            ? Math.Clamp(((focusPoint * content.Scale).Along(axis) - viewport / 2) / overflow, 0, 1)
            : scrollView.NormalizedPosition;
    }

    public static float CalculateFocusedScrollPosition(this ScrollView scrollView, Node item)
    {
        // The item's rectangle is read next, so pending layout has to be applied first.
        Layout.Force(scrollView.Content);
        var centre = scrollView.Content.WorldToLocal(item.WorldRect.Center);
        // Subtracting the rectangle's minimum moves the origin from the content's local zero to
        // its lower left corner.
        return scrollView.CalculateFocusedScrollPosition(centre - scrollView.Content.Rect.Min);
    }

    public static void FocusAtPoint(this ScrollView scrollView, Vector2 focusPoint) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(focusPoint);

    public static void FocusOnItem(this ScrollView scrollView, Node item) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(item);

    /// <summary>Takes 1 / speed seconds, whatever the time scale is.</summary>
    public static IEnumerator LerpToScrollPositionRoutine(this ScrollView scrollView, float targetNormalizedPos, float speed)
    {
        var start = scrollView.NormalizedPosition;
        // Speed must be above zero, or t never reaches 1. A speed of 2 takes half a second.
        for (var t = 0f; t < 1; t += speed * Time.UnscaledDelta)
        {
            scrollView.NormalizedPosition = float.Lerp(start, targetNormalizedPos, Ease.OutQuad.Evaluate(t));
            yield return Wait.NextFrame;
        }

        // The last step in the loop has t below 1, so the exact target is set here.
        scrollView.NormalizedPosition = targetNormalizedPos;
    }

    public static IEnumerator FocusAtPointRoutine(this ScrollView scrollView, Vector2 focusPoint, float speed)
    {
        yield return scrollView.LerpToScrollPositionRoutine(scrollView.CalculateFocusedScrollPosition(focusPoint), speed);
    }

    public static IEnumerator FocusOnItemRoutine(this ScrollView scrollView, Node item, float speed)
    {
        // The target is calculated once, when the routine first runs, and does not follow an item
        // that moves later.
        yield return scrollView.LerpToScrollPositionRoutine(scrollView.CalculateFocusedScrollPosition(item), speed);
    }

    /// <summary>
    /// Replaces the handle without stopping what it held, so a caller that may start twice must
    /// call SafeStopRoutine first.
    /// </summary>
    public static void SafeStartRoutine(this Component component, ref Routine? handle, IEnumerator routine) =>
        handle = component.StartRoutine(routine);

    public static void SafeStopRoutine(this Component component, ref Routine? handle)
    {
        component.StopRoutine(handle);
        // Callers such as IsNeedleRunning read a null handle as stopped.
        handle = null;
    }

    /// <summary>Takes a copy from the events' pool and puts it, at its own size, at a place in the parent.</summary>
    internal static Node SpawnUnder(this Template template, Node? parent, Vector2 anchoredPosition = default) =>
        GameEventObjectPool.Instance.Spawn(template, parent).Scaled(1).At(anchoredPosition.X, anchoredPosition.Y);

    /// <summary>
    /// Reaches direct children and leaves the node's own active state as it is.
    /// </summary>
    internal static void SetChildrenActive(this Node node, bool active)
    {
        foreach (var child in node.Children)
        {
            child.SetActive(active);
        }
    }
}
