namespace SocialServices.Demo.Advance;

/// <summary>The line that says who joined or left.</summary>
public sealed class ItemNotification(Label text) : UIListViewItemCustom
{
    /// <summary>What a notice tells of.</summary>
    public enum TypeNotification
    {
        Join,
        Left,
    }

    public override void updateUI(object? data) => text.Text = (data as ItemNotificationData)?.message ?? "";

    /// <summary>The notice's words.</summary>
    public sealed record ItemNotificationData(string message);
}
