/*
 * Offers each frame template as an item whose tap marks it and has the preview spawn that frame.
 */
namespace SocialServices.Demo.Advance;

/// <summary>The page of frames.</summary>
public sealed class FrameView(UIListViewCustom content, MainProfileManager mainProfileManager) : PickerView(content)
{
    protected override IEnumerable<object> Choices =>
        SocialTextureManager.GetFrames().Select((frame, id) => new ItemFrame.ItemFrameData(id, frame, OnClickItemFrame));

    public void OnClickItemFrame(ItemFrame itemFrame)
    {
        // Data is null unless updateUI last received an ItemFrameData.
        if (itemFrame.Data is { } data)
        {
            Select(itemFrame);
            mainProfileManager.UpdateFrame(data.FrameTemplate);
        }
    }
}
