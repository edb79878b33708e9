/*
 * Offers each avatar sprite as an item whose tap marks it and changes the preview.
 */
namespace SocialServices.Demo.Advance;

/// <summary>The page of avatars.</summary>
public sealed class AvatarView(UIListViewCustom content, MainProfileManager mainProfileManager) : PickerView(content)
{
    protected override IEnumerable<object> Choices =>
        SocialTextureManager.GetAvatars().Select((sprite, id) => new ItemAvatar.ItemAvatarData(id, sprite, OnClickItemAvatar));

    public void OnClickItemAvatar(ItemAvatar itemAvatar)
    {
        // Data is null until updateUI has given the item an ItemAvatarData.
        if (itemAvatar.Data is { } data)
        {
            Select(itemAvatar);
            mainProfileManager.UpdateAvatar(data.Sprite);
        }
    }
}
