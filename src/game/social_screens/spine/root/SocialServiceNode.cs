namespace SocialServices.Demo.Advance;

/// <summary>Base of the social components that a game's popup or page hosts.</summary>
public class SocialServiceNode : Component
{
    public virtual void OnShow()
    {
    }

    public virtual void OnDismiss()
    {
    }
}
