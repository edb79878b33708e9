namespace Pebblix.Screens;

/// <summary>A word of praise that pops up, rises and goes. Unlike other popups it blocks nothing.</summary>
public sealed class GameCompliment(Node panel) : GamePopup(PopupFrame.None)
{
    private const float Rise = 200;
    private const float RiseSeconds = 1;

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        Node.SetActive(true);
        panel.KillTweens();
        panel.At(0, 0).Scaled(0).ScaleTo(1, DurationIn);
        panel.LocalMoveYTo(Rise, RiseSeconds).SetEase(Ease.Linear).OnComplete(() => Close());
    }

    public override void Close(bool animated = true)
    {
        panel.KillTweens();
        if (animated)
        {
            panel.ScaleTo(0, DurationOut).OnComplete(() => Node.SetActive(false));
        }
        else
        {
            Node.SetActive(false);
        }
    }
}
