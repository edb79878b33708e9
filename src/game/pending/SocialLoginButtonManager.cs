/*
 * Asks the device for the connection state whenever HasInternet is called, and lets subclasses
 * override the show and dismiss steps.
 */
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

    public bool NeedToCheckInternetConnection() => false;

    public void CheckInternetConnection()
    {
    }

    public static bool HasInternet() => Device.IsOnline;
}
