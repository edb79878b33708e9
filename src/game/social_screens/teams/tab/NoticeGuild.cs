namespace SocialServices.Demo.Advance;

/// <summary>A small notice inside a form, which fades by itself.</summary>
public sealed class NoticeGuild(CanvasGroup face) : Component
{
    private const float HoldSeconds = 1;

    /// <summary>Runs a game's own notice if there is one, and else shows the form's.</summary>
    public static void Tell(Action? custom, NoticeGuild? inline)
    {
        if (custom is null)
        {
            inline?.ShowAndFade();
        }
        else
        {
            custom();
        }
    }

    public void Show()
    {
        face.KillTweens();
        face.Alpha = 1;
        Node.SetActive(true);
    }

    public void ShowAndFade(float timer = 1)
    {
        Show();
        face.FadeTo(0, timer).SetDelay(HoldSeconds).OnComplete(Hide);
    }

    public void Hide() => Node.SetActive(false);
}
