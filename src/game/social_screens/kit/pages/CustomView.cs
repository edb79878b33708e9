namespace SocialServices.Demo.Advance;

/// <summary>A page that is shown exactly while its object is active.</summary>
public class CustomView : Component
{
    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);
}
