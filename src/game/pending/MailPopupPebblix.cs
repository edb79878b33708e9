/*
 * Gives callers one parameterless method through which they ask for the mailbox.
 */
namespace Pebblix.SocialScreens;

/// <summary>The team mailbox.</summary>
public sealed class MailPopupPebblix : Component
{
    public void ShowPopup()
    {
    }
}
