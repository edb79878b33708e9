namespace Pebblix.Economy;

/// <summary>A popup that is answered once each time it opens, however often its buttons are pressed while it goes.</summary>
public abstract class OneWayPopup(PopupFrame frame) : GamePopup(frame)
{
    protected bool IsAnswered { get; private set; }

    /// <summary>Always animated and dimmed, whatever is asked for.</summary>
    public sealed override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        if (!Node.ActiveSelf)
        {
            IsAnswered = false;
            base.Open();
            init();
        }
    }

    /// <summary>Runs at each opening.</summary>
    protected virtual void init()
    {
    }

    /// <summary>True for the first answer only.</summary>
    protected bool TryAnswer() => !IsAnswered && (IsAnswered = true);

    /// <summary>Closes the popup and lets the auto-show chain go on.</summary>
    protected void Leave()
    {
        if (TryAnswer())
        {
            Close();
            CallBackAfterClose();
        }
    }
}
