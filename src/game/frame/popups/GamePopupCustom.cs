namespace Pebblix.Frame;

/// <summary>A popup that opens with a slight nudge, leaves its backdrop alone and closes at once.</summary>
public class GamePopupCustom(PopupFrame frame) : GamePopup(frame)
{
    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        if (TryShow() && animated)
        {
            PopShape.Nudge.Play(moveablePanel, m_ListTranformAnimation, DurationIn, DurationOut);
        }
    }

    public override void Close(bool animated = true) => base.Close(animated: false);
}
