namespace Pebblix.Frame;

/// <summary>Base of the game's dialogs. A popup lies inactive in its scene and is shown exactly while its object is active.</summary>
public class GamePopup(PopupFrame frame) : Component, IAutoShow
{
    private const float CloseButtonReach = 10;

    /// <summary>How a popup covers what lies under it.</summary>
    public enum TypePopup
    {
        /// <summary>The screen is dimmed.</summary>
        Only,

        /// <summary>The backdrop stays clear, for a popup over another.</summary>
        Override,
    }

    public float DurationIn { get; init; } = PopShape.DefaultSeconds;

    public float DurationOut { get; init; } = PopShape.DefaultSeconds;

    public Canvas? Canvas => Node.GetInParent<Canvas>();

    public Action? ActionAfterClose { get; set; }

    protected Image? background => frame.Background;

    protected Node? moveablePanel => frame.Panel;

    protected IReadOnlyList<Node> m_ListTranformAnimation => frame.Parts;

    protected Button? closeButton => frame.CloseButton;

    /// <summary>Runs the stored callback. <see cref="Close"/> never does: each popup decides which way out counts.</summary>
    public virtual void CallBackAfterClose() => ActionAfterClose?.Invoke();

    public virtual void SetCallBackAfterClose(Action? callback) => ActionAfterClose = callback;

    /// <summary>
    /// Has what the popup shows painted in the spare time of the coming drawings, before all else that waits, for an opening
    /// that is certain and near: what was painted when it was built has long made way for what was shown since.
    /// </summary>
    public virtual void PaintAhead() => Renderer.PaintAhead(Node, soon: true);

    public virtual void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        Log.Info("GamePopup Open");
        if (!TryShow())
        {
            return;
        }

        if (animated)
        {
            background?.KillTweens();
            background?.Alpha = type == TypePopup.Only ? PopShape.DimAlpha : 0;
            PopShape.Grow.Play(moveablePanel, m_ListTranformAnimation, DurationIn, DurationOut, OpenDone);
        }

        if (!animated || moveablePanel is null)
        {
            OpenDone();
        }
    }

    /// <summary>Called once by an open without animation, and by an animated one each time a listed part settles.</summary>
    public virtual void OpenDone() => Log.Info("GamePopup OpenDone");

    public virtual void Close(bool animated = true)
    {
        if (!animated || moveablePanel is null)
        {
            Hide();
            Config.IsPopup = false;
            return;
        }

        moveablePanel.KillTweens();
        background?.FadeTo(0, DurationOut);
        Config.IsPopup = false;
        moveablePanel.ScaleTo(0, DurationOut).OnComplete(Hide);
    }

    protected override void OnStart()
    {
        foreach (var graphic in closeButton?.Node.GetAllInChildren<Graphic>() ?? [])
        {
            graphic.RaycastPadding = -CloseButtonReach;
        }
    }

    /// <summary>Shows the popup above those that are open; false when it is open already.</summary>
    protected bool TryShow()
    {
        if (Node.ActiveSelf)
        {
            return false;
        }

        Node.SetAsLastSibling();
        Node.SetActive(true);
        Config.IsPopup = true;
        return true;
    }

    private void Hide()
    {
        Node.SetActive(false);
        Config.NoAction = false;
    }
}
