namespace SocialServices.Demo.Advance;

/// <summary>The sign-in buttons.</summary>
public class SocialLoginButtonManager : Component
{
    public virtual void OnShow()
    {
    }

    public virtual void OnDismiss()
    {
    }

    public void UpdateAccountStatus()
    {
    }
}
