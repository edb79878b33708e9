namespace Pebblix.UiKit;

/// <summary>
/// Says under a short list's last row why it is short: with its picture while the rows leave room for it, in words alone under
/// a few more, and not at all under a list that fills its page.
/// </summary>
public sealed class ListNote(Node picture) : Component
{
    /// <summary>As many rows of a list page as leave room for the picture and the words below them.</summary>
    public const int RowsWithRoomForPicture = 3;

    public const int RowsWithRoomForWords = 5;

    /// <summary>As many rows as leave room for the picture and the words; a list in a smaller box than a page has fewer.</summary>
    public int RowsForPicture { get; set; } = RowsWithRoomForPicture;

    public int RowsForWords { get; set; } = RowsWithRoomForWords;

    /// <summary>Stands under that many rows, or hides when there are none or too many.</summary>
    public void Follow(int rows)
    {
        Node.SetActive(rows > 0 && rows <= RowsForWords);
        picture.SetActive(rows <= RowsForPicture);
        Node.SetAsLastSibling();
    }

    public void Hide() => Node.SetActive(false);
}
