/*
 * Extends the inherited lives readout with a plus sign and a tap handler, both ruled by one test:
 * lives are below the maximum and no unlimited time is running. The tap tests afresh, while the
 * plus only follows when Refresh runs. A tap that can't add a life plays a one-second notice
 * instead of loading the popup.
 */
namespace Pebblix.Economy;

/// <summary>The home screen's lives counter. A tap opens the lives popup, or says that no life can be added.</summary>
public sealed class LivesUI(Label count, Label time, Node heart, Node unlimitedMark, Node m_Plus, CanvasGroup notice)
    : LivesReadout(count, time, heart, unlimitedMark)
{
    private const float NoticeRise = 100;
    private const float NoticeSeconds = 1;

    private static bool CanAddLife =>
        SaveGameManager.Ins.GetHeart() < SaveGameManager.MaximumHeart && !SaveGameManager.Ins.isUnlimitHeartTime();

    public void UpdateHeartText() => Refresh();

    public void IncreaseHeart() => SaveGameManager.Ins.IncreaseHeart(1);

    public void OnShowPopupHearts()
    {
        if (CanAddLife)
        {
            PopupController.instance.LoadPopup(PopupController.PopupName.Lives);
            return;
        }

        // Ends a notice still under way, so that two sequences don't move and fade the same node.
        this.KillTweens();
        notice.Alpha = 1;
        notice.Node.At(0, 0).SetActive(true);
        Tween.Sequence(this)
            .Append(notice.Node.AnchorMoveYTo(NoticeRise, NoticeSeconds))
            .Join(notice.FadeTo(0, NoticeSeconds).SetEase(Ease.InCubic))
            .OnComplete(() => notice.Node.SetActive(false));
    }

    protected override void Refresh()
    {
        base.Refresh();
        m_Plus.SetActive(CanAddLife);
    }
}
