namespace SocialServices.Demo.Advance;

/// <summary>One choice of the avatar or the frame picker.</summary>
public abstract class PickerItem(Node imgSelected) : UIListViewItemCustom
{
    public virtual void Selected() => imgSelected.SetActive(true);

    public virtual void UnSelected() => imgSelected.SetActive(false);

    public override void updateUI(object? data) => UnSelected();

    protected override void OnCreate() => Node.Get<Button>()?.Clicked += onClick;
}
