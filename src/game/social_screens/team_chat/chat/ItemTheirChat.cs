namespace SocialServices.Demo.Advance;

/// <summary>A message's bubble, as wide and as high as its words need.</summary>
public class ItemTheirChat(ItemTheirChat.Parts parts) : UIListViewItemCustom
{
    public const float Margin = 34;
    public const float WidestText = 780;

    private const float WidestName = 400;

    public ItemTheirChatData? Data { get; private set; }

    public override void updateUI(object? data)
    {
        if (data is ItemTheirChatData message)
        {
            Data = message;
            (parts.Words.Text, parts.Time.Text) = (message.chat, message.time);
            UpdateName(NameOf(message));
        }
    }

    public void UpdateName(string name)
    {
        parts.Name.Text = name;
        parts.Name.Node.Width = Math.Min(WidthOf(parts.Name), WidestName);
        var heading = parts.Name.Node.Width + Margin + WidthOf(parts.Time);
        parts.Words.Node.Width = Math.Min(Math.Max(heading, WidthOf(parts.Words)), WidestText);
        parts.Bubble.Width = parts.Words.Node.Width + 2 * Margin;
        parts.Sizer.RefreshCanvas();
    }

    /// <summary>The sender's name as the bubble shows it.</summary>
    protected virtual string NameOf(ItemTheirChatData message) => message.name;

    private static float WidthOf(Label label) => MathF.Ceiling(label.PreferredSize(float.PositiveInfinity).X) + 2;

    /// <summary>The sender as the message was added or looked up, the masked words and their age.</summary>
    public sealed record ItemTheirChatData(string name, string chat, string time);

    /// <summary>The row's objects.</summary>
    public sealed record Parts(Node Bubble, Label Name, Label Words, Label Time, AutoScaleCanvasText Sizer);
}
