/*
 * Lays out a chest's rewards and animates them as they come out. Fill places them while the list
 * is scaled to zero, Reveal grows and lifts them and then sets them floating, Multiply raises the
 * shown amounts, and Calm stops the motion and the light. Reveal works on what Fill has added, so
 * Fill comes first; Clear resets the tray for another use.
 */
namespace Pebblix.Economy;

/// <summary>The rewards that rise out of a chest or a capsule, and the light behind them.</summary>
public sealed class PrizeTray(UIListView list, Node shine)
{
    private const float RestHeight = 0;
    private const float RisenHeight = 420;
    private const float RiseSeconds = 0.4f;
    private const float FloatStagger = 0.2f;
    private const float Spacing = 300;

    // Three rewards fan out in an arch, where fewer rise in a row.
    private static readonly Vector2[] m_ItemPositions = [new(-310, 360), new(0, 460), new(310, 360)];

    public UIListView List => list;

    public List<UIItemReward> Items => [.. list.ListUIItems.OfType<UIItemReward>()];

    public void Clear()
    {
        // Stopped before the reset, or a reveal still running would go on changing the scale and
        // height set below.
        list.Node.KillTweens();
        list.Node.Scaled(0).At(0, RestHeight);
        list.clearAll();
        shine.SetActive(false);
    }

    /// <summary>Lays the rewards out, still unseen.</summary>
    public void Fill(DataReward reward)
    {
        Clear();
        var entries = reward.createItemList();
        foreach (var (index, entry) in entries.Index())
        {
            // Centres the row around 0: one reward stands at 0, two at -150 and 150, three at
            // -300, 0 and 300.
            list.addItem(entry).Node.At((index - (entries.Count - 1) / 2f) * Spacing, 0);
        }
    }

    public void Reveal(Action? whenRisen = null)
    {
        SoundMusicManager.playSoundGift();
        shine.SetActive(true);
        // Taken once, so the callback below floats the same items that were moved here.
        var items = Items;
        // With three, each item travels to its own place and the list stays at rest height;
        // otherwise the list rises as a whole.
        if (items.Count == m_ItemPositions.Length)
        {
            foreach (var (item, place) in items.Zip(m_ItemPositions))
            {
                item.Node.AnchorMoveTo(place, RiseSeconds);
            }
        }
        else
        {
            list.Node.AnchorMoveYTo(RisenHeight, RiseSeconds);
        }

        // The moves last as long as this scaling, so floating starts only once the items have
        // arrived, 0.2 seconds apart.
        list.Node.ScaleTo(1, RiseSeconds).OnComplete(() =>
        {
            foreach (var (index, item) in items.Index())
            {
                item.StartFloatingAnim(index * FloatStagger);
            }

            whenRisen?.Invoke();
        });
    }

    public void Multiply(int times) => Items.ForEach(item => item.timesReward(times));

    public void Calm()
    {
        Items.ForEach(item => item.KillAnimation());
        shine.SetActive(false);
    }
}
