namespace SocialServices.Demo.Advance;

/// <summary>Base of the team popups, which show exactly while their object is active.</summary>
public class PopupGuild : Component
{
    public virtual void ShowPopup()
    {
        Node.SetAsLastSibling();
        Node.SetActive(true);
    }

    public virtual void HidePopup() => Node.SetActive(false);

    public virtual void Close() => HidePopup();
}
