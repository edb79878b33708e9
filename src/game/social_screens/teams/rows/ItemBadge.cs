/*
 * Shows one badge and, on a click, hands itself to the callback in its data, which the picker sets
 * to OnClickBadge.
 */
namespace SocialServices.Demo.Advance;

/// <summary>One badge of the picker.</summary>
public sealed class ItemBadge(Image _imageBadge) : UIListViewItem
{
    public ItemBadgeData? Data { get; private set; }

    public override void updateUI(object? data)
    {
        // Data of another type becomes null, which clears the sprite and leaves a click with only
        // the base behaviour.
        Data = data as ItemBadgeData;
        _imageBadge.Sprite = Data?.sprite;
        Node.Name = $"Badge{Data?.id}";
    }

    public override void onClick()
    {
        Data?.onClick(this);
        base.onClick();
    }

    /// <summary>What the tile shows and does.</summary>
    public sealed record ItemBadgeData(Sprite? sprite, int id, Action<ItemBadge> onClick);
}
