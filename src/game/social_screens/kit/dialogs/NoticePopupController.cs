/*
 * Writes every notice into the same three labels before showing the canvas, so a second Open
 * replaces the text of the first instead of queueing.
 */
namespace SocialServices.Demo.Advance;

/// <summary>A notice with a title and one button.</summary>
public sealed class NoticePopupController(Node canvas, Label title, Label details, Label textButton) : MonoSingleton<NoticePopupController>
{
    public void Open(string titleText, string detailsText, string buttonText)
    {
        (title.Text, details.Text, textButton.Text) = (titleText, detailsText, buttonText);
        canvas.SetActive(true);
    }

    public void Close() => canvas.SetActive(false);
}
