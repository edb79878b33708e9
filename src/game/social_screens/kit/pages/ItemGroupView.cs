using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>A tab that activates its page and lights its button, which is one of the kit's.</summary>
public class ItemGroupView(Node view, Button button) : Component
{
    public Button Button => button;

    public virtual void Show() => Switch(true);

    public virtual void Hide() => Switch(false);

    private void Switch(bool chosen)
    {
        view.SetActive(chosen);
        button.Look().LightAsTab(chosen);
    }
}
