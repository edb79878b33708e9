namespace Pebblix.Frame;

/// <summary>A line of text on a plate that rises, fades and closes itself. It does not count as an open popup.</summary>
public sealed class NoticePopup(Label label, CanvasGroup plate) : GamePopup(PopupFrame.None)
{
    private const float Rise = 200;
    private const float RiseSeconds = 1.8f;
    private const float HoldSeconds = 1;
    private const float FadeSeconds = 1;

    public Label noticeText => label;

    public static void Say(string text)
    {
        var notice = PopupController.instance.GetNoticePopup();
        notice.SetTitle(text);
        notice.Open();
    }

    public void SetTitle(string text) => label.Text = text;

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        plate.Node.KillTweens();
        plate.KillTweens();
        Node.SetActive(true);
        if (animated)
        {
            plate.Node.AnchoredPosition = plate.Node.AnchoredPosition with { Y = 0 };
            plate.Node.AnchorMoveYTo(Rise, RiseSeconds);
            plate.Alpha = 1;
            plate.FadeTo(0, FadeSeconds).SetDelay(HoldSeconds).OnComplete(() => Close());
        }
    }

    public override void Close(bool animated = true)
    {
        Node.SetActive(false);
        Log.Info("close");
    }
}
