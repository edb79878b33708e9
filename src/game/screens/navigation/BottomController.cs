namespace Pebblix.Screens;

/// <summary>Slides the home screen's pages, which stand side by side on one strip, to a chosen page or after the pointer.</summary>
public sealed class BottomController(Node strip, IReadOnlyList<Node> pages) : Component
{
    public const float SlideSeconds = 0.5f;
    private const float SwipeDistance = 200;

    private float _grabX;

    public event Action<TabType>? PageChanged;

    public TabType currentItem { get; private set; } = TabType.Home;

    private float X
    {
        get => strip.AnchoredPosition.X;
        set => strip.AnchoredPosition = strip.AnchoredPosition with { X = value };
    }

    /// <summary>Where a page stands on the strip, on which the home page has the middle.</summary>
    public static float PlaceOf(TabType page) => (page - TabType.Home) * View.Width;

    public void setCurrentItem(TabType item)
    {
        var previous = currentItem;
        currentItem = item;
        for (var i = Math.Min((int)previous, (int)item); i <= Math.Max((int)previous, (int)item); i++)
        {
            pages[i].SetActive(true);
        }

        strip.KillTweens();
        strip.AnchorMoveXTo(-PlaceOf(item), SlideSeconds);
        pages[(int)item].GetInChildren<CustomViewUI>()?.updateCoin();
        if (item != previous)
        {
            PageChanged?.Invoke(item);
        }
    }

    /// <summary>The page beside the current one, or null past the ends.</summary>
    public TabType? GetNextItem(bool right) => currentItem + (right ? 1 : -1) is var next && Enum.IsDefined(next) ? next : null;

    public void BeginSwipe()
    {
        strip.KillTweens();
        _grabX = X;
    }

    /// <param name="difference">How far the pointer has gone to the left since the swipe began.</param>
    public void SwipingPages(float difference)
    {
        X = Math.Clamp(_grabX - difference, -PlaceOf(TabType.LeaderBoard), -PlaceOf(TabType.Shop));
        if (GetNextItem(right: difference > 0) is { } uncovered)
        {
            pages[(int)uncovered].SetActive(true);
        }
    }

    /// <summary>Ends a swipe on the next page if it went far enough, and else on the page on which it began.</summary>
    public void CheckAndPlayAnimation()
    {
        var pushed = X - _grabX;
        setCurrentItem((Math.Abs(pushed) > SwipeDistance ? GetNextItem(right: pushed < 0) : null) ?? currentItem);
    }
}
