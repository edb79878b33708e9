namespace SocialServices.Demo.Advance;

/// <summary>A frame to choose.</summary>
public sealed class ItemFrame(Node container, Node imgSelected) : PickerItem(imgSelected)
{
    private Node? _shown;

    public ItemFrameData? Data { get; private set; }

    public override void updateUI(object? data)
    {
        base.updateUI(data);
        Data = data as ItemFrameData;
        _shown = Replace(_shown, Data?.FrameTemplate, container);
    }

    public override void onClick()
    {
        Data?.Onclick?.Invoke(this);
        base.onClick();
    }

    /// <summary>Gives a frame back to the pool and answers the next one, which fills the parent.</summary>
    internal static Node? Replace(Node? shown, Template? next, Node parent)
    {
        if (shown is not null)
        {
            GPoolManager.instance.Despawn(shown);
        }

        return next is null ? null : GPoolManager.instance.Spawn(next, parent).Scaled(1).Stretched();
    }

    /// <summary>What the item shows and whom it tells of a tap.</summary>
    public sealed record ItemFrameData(int id, Template FrameTemplate, Action<ItemFrame>? Onclick);
}
