namespace Pebblix.Economy;

/// <summary>
/// The plate that the fly-ins of a grant play on, laid over the row that was pressed: the pieces and words that start there
/// never stand on the row's own words. It stays up while any fly-in that asked for it plays.
/// </summary>
public sealed class FlyInBand(Box plate) : Component
{
    private const float FadeSeconds = 0.2f;

    /// <summary>Room around the row, so that the row's shadow and lip are hidden too.</summary>
    private const float Margin = 24;

    private const float LeastWidth = 900;

    /// <summary>Below the row's middle: room for the heart at twice its size and a row of boosters, whatever was pressed.</summary>
    private const float LeastBelow = 200;

    /// <summary>Above it: room for the amount to rise on its plate without leaving the band.</summary>
    private const float LeastAbove = 380;

    private int _raised;

    public bool IsUp => _raised > 0;

    /// <summary>Lays the plate over a row whose middle lies at a place in the fly-ins' page, unless it is up already.</summary>
    public void Raise(Vector2 center, Vector2 rowSize)
    {
        var (below, above) = (Math.Max(rowSize.Y / 2 + Margin, LeastBelow), Math.Max(rowSize.Y / 2 + Margin, LeastAbove));
        var node = plate.Node;
        if (_raised++ == 0)
        {
            plate.KillTweens();
            node.AnchoredPosition = center + new Vector2(0, (above - below) / 2);
            node.Size = new Vector2(Math.Max(rowSize.X + 2 * Margin, LeastWidth), below + above);
            node.SetActive(true);
            plate.Alpha = 0;
            plate.FadeTo(1, FadeSeconds);
        }
    }

    public void Lower()
    {
        if (_raised == 0 || --_raised > 0)
        {
            return;
        }

        plate.KillTweens();
        plate.FadeTo(0, FadeSeconds).OnComplete(() => plate.Node.SetActive(false));
    }

}
