using Pebblix.Platform;

namespace Pebblix.SocialCore;

/// <summary>A screen that hears what the <see cref="FacebookManager"/> does. It implements the members that it needs.</summary>
public interface IFacebookDelegate
{
    void OnFBLoggedIn(SocialNetworkLogin? token)
    {
    }

    void OnFBLoggedInError(string error)
    {
    }

    void OnFBLoggedInCancel()
    {
    }

    void OnFBLoggedOut()
    {
    }

    void OnFBFetchAvatar(bool success, Sprite? avatar)
    {
    }

    void OnFBFetchUserProfile(bool success, FieldMap? result)
    {
    }
}
