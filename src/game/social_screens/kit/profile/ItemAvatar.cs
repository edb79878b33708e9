namespace SocialServices.Demo.Advance;

/// <summary>An avatar to choose.</summary>
public sealed class ItemAvatar(Image imgAvatar, Node imgSelected) : PickerItem(imgSelected)
{
    public ItemAvatarData? Data { get; private set; }

    public override void updateUI(object? data)
    {
        base.updateUI(data);
        Data = data as ItemAvatarData;
        imgAvatar.Sprite = Data?.Sprite;
    }

    public override void onClick()
    {
        Data?.Onclick?.Invoke(this);
        base.onClick();
    }

    /// <summary>What the item shows and whom it tells of a tap.</summary>
    public sealed record ItemAvatarData(int id, Sprite Sprite, Action<ItemAvatar>? Onclick);
}
