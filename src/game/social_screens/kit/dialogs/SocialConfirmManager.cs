namespace SocialServices.Demo.Advance;

/// <summary>Shows one question at a time. The caller sets the three actions right after <see cref="Show"/>.</summary>
public sealed class SocialConfirmManager : SocialServiceNode
{
    /// <summary>Real seconds that a question needs to go away before the next may come.</summary>
    public const float FollowUpSeconds = 0.5f;

    private static readonly StageLocal<Actions> Pending = new();

    public static Action? CloseAction { get => Pending.Value.Close; set => Pending.Value.Close = value; }

    public static Action? YesAction { get => Pending.Value.Yes; set => Pending.Value.Yes = value; }

    public static Action? NoAction { get => Pending.Value.No; set => Pending.Value.No = value; }

    public SocialConfirmNode? CurrentNode { get; private set; }

    private static ISocialPopupController Host => SocialPopupController.RequiredBy(nameof(SocialConfirmManager));

    public static SocialConfirmManager? GetInstance() => SocialServicesAdvanceManager.GetSocialConfirmManager();

    /// <param name="ConfirmNode">Builds a <see cref="SocialConfirmNode"/>.</param>
    public static void Show(Template ConfirmNode)
    {
        var manager = GetInstance() ?? throw new InvalidOperationException("SocialConfirmManager: null");
        manager.CurrentNode?.Node.Destroy();
        var node = manager.CurrentNode = ConfirmNode.Instantiate<SocialConfirmNode>(manager.Node);
        node.RemoveAllListeners();
        node.SetCloseEvent(manager.OnCloseButtonEvent);
        node.SetNoEvent(manager.OnNoButtonEvent);
        node.SetYesEvent(manager.OnYesButtonEvent);
        Host.ShowConfirmPopup(true);
    }

    /// <summary>Shows a question for which closing means no.</summary>
    public static void Ask(Template question, Action? yes = null, Action? no = null)
    {
        Show(question);
        (YesAction, NoAction, CloseAction) = (yes, no, no);
    }

    public static void UpdateDetail(FieldMap details) => GetInstance()?.CurrentNode?.UpdateDetail(details);

    public static void SetBodyText(string bodyStr) => GetInstance()?.CurrentNode?.SetBodyText(bodyStr);

    public void OnYesButtonEvent() => Finish(YesAction);

    public void OnNoButtonEvent() => Finish(NoAction);

    public void OnCloseButtonEvent() => Finish(CloseAction);

    public void DismissPopup()
    {
        CloseAction = YesAction = NoAction = null;
        Host.ShowConfirmPopup(false);
        CurrentNode?.RemoveAllListeners();
    }

    private void Finish(Action? chosen)
    {
        chosen?.Invoke();
        DismissPopup();
    }

    /// <summary>What the buttons of the question on show do.</summary>
    private sealed class Actions
    {
        public Action? Close { get; set; }

        public Action? Yes { get; set; }

        public Action? No { get; set; }
    }
}
