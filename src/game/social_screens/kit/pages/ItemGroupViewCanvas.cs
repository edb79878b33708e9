using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>A tab that shows a <see cref="CustomViewCanvas"/> and lights its button, which is one of the kit's.</summary>
public class ItemGroupViewCanvas(CustomViewCanvas view, Button button) : Component
{
    public CustomViewCanvas View => view;

    public Button Button => button;

    public virtual void Show()
    {
        view.Show();
        button.Look().LightAsTab(true);
    }

    /// <summary>The tab was chosen while its page was showing already.</summary>
    public virtual void Refresh()
    {
    }

    public virtual void Hide()
    {
        view.Hide();
        button.Look().LightAsTab(false);
    }
}
