namespace SocialServices.Demo.Advance;

/// <summary>The line that says who joined or left.</summary>
public sealed class ItemNotification(Label text, AutoScaleCanvasText sizer) : UIListViewItemCustom
{
    /// <summary>What a notice tells of.</summary>
    public enum TypeNotification
    {
        Join,
        Left,
    }

    public override void updateUI(object? data)
    {
        text.Text = (data as ItemNotificationData)?.message ?? "";
        sizer.RefreshCanvas();
    }

    /// <summary>The notice's words.</summary>
    public sealed record ItemNotificationData(string message);
}
