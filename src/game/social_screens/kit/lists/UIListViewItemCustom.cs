namespace SocialServices.Demo.Advance;

/// <summary>A row of a pooled list. It is used again and again, so filling it must set everything that it shows.</summary>
public class UIListViewItemCustom : UIListViewItem
{
    /// <summary>The id of the template that made the row.</summary>
    public int ID { get; internal set; }
}
