using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The mailbox with its badge on the home screen.</summary>
public sealed class MailViewControllerPebblix(MailView view, Node _notificationMail, Label number) : MailViewController(view, number)
{
    protected override void ShowCount(int count)
    {
        base.ShowCount(count);
        _notificationMail.SetActive(count > 0);
    }
}
