namespace Pebblix.Frame;

/// <summary>A line of text on a plate that rises, fades and closes itself. It does not count as an open popup.</summary>
public sealed class NoticePopup(Label label, CanvasGroup plate) : GamePopup(PopupFrame.None)
{
    private const float Rise = 200;
    private const float RiseSeconds = 1.8f;
    private const float HoldSeconds = 1;
    private const float FadeSeconds = 1;

    // What is said only once has to be read, so it stays longer: a moment to find it, then as long as its words take to read
    // at an unhurried pace, and never less than a short line needs.
    private const float LongHoldSeconds = 5;
    private const float FindSeconds = 1;
    private const float ReadCharactersPerSecond = 15;

    private static readonly StageLocal<Queue<string>> Waiting = new();

    private float _holdSeconds = HoldSeconds;

    public Label noticeText => label;

    public static void Say(string text) => Say(PopupController.instance.GetNoticePopup(), text, HoldSeconds);

    /// <summary>Says something that is said only once: as soon as the notice can be seen, held longer, one at a time.</summary>
    public static void SayWhenShown(string text)
    {
        Waiting.Value.Enqueue(text);
        SayWaiting();
    }

    /// <summary>Says the next waiting text, once the notice is up and nothing else is being said.</summary>
    internal static void SayWaiting()
    {
        if (Waiting.Value.Count > 0
            && PopupController.InstanceOrNull is { Node.ActiveInTree: true } popups
            && popups.FindPopup(PopupController.PopupName.NoticePopup) is NoticePopup { Node.ActiveSelf: false } notice)
        {
            var text = Waiting.Value.Dequeue();
            Say(notice, text, ReadingSeconds(text));
        }
    }

    /// <summary>How long a text said only once stays fully shown.</summary>
    internal static float ReadingSeconds(string text) => Math.Max(LongHoldSeconds, FindSeconds + (text.Length / ReadCharactersPerSecond));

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
            plate.FadeTo(0, FadeSeconds).SetDelay(_holdSeconds).OnComplete(() => Close());
        }
    }

    private static void Say(NoticePopup notice, string text, float holdSeconds)
    {
        notice.SetTitle(text);
        notice._holdSeconds = holdSeconds;
        notice.Open();
    }

    public override void Close(bool animated = true)
    {
        Node.SetActive(false);
        Log.Info("close");
    }
}
