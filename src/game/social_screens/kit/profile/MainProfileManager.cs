/*
 * Shows the chosen sprite and frame, swapping frames through the pool.
 */
namespace SocialServices.Demo.Advance;

/// <summary>Previews an avatar in a frame.</summary>
public class MainProfileManager(Image imgAvatar, Node transFrame) : Component
{
    /// <summary>
    /// Keeps the frame on show so that the next UpdateFrame can despawn it first.
    /// </summary>
    private Node? frameObj;

    public virtual void UpdateUI(Sprite sprite, Template obj)
    {
        UpdateAvatar(sprite);
        UpdateFrame(obj);
    }

    public virtual void UpdateAvatar(Sprite sprite) => imgAvatar.Sprite = sprite;

    public virtual void UpdateFrame(Template obj) => frameObj = ItemFrame.Replace(frameObj, obj, transFrame);
}
