/*
 * Fades a tooltip in or out, with every change going through SetOpen, which also holds the timer
 * that closes it.
 */
namespace Pebblix.Frame;

/// <summary>A tooltip that fades in and closes by itself.</summary>
public sealed class ToolTipUI(CanvasGroup toolTipUI, Label toolTipText) : Component
{
    private const float FadeSeconds = 0.5f;
    private const float OpenSeconds = 3.5f;

    private Tween? prevDelayCall;

    public bool toolTipOpen { get; private set; }

    public void OnToggle() => SetOpen(!toolTipOpen);

    public void OpenTooltip() => SetOpen(true);

    public void CloseToolTip() => SetOpen(false);

    public void SetTextTooltip(string text) => toolTipText.Text = text;

    private void SetOpen(bool open)
    {
        // Changes before the fade has played, so a caller sees the new state at once.
        toolTipOpen = open;
        toolTipUI.FadeTo(open ? 1 : 0, FadeSeconds);
        // Opening again restarts the full 3.5 seconds instead of letting the earlier timer close
        // it early.
        prevDelayCall?.Kill();
        prevDelayCall = open ? Tween.Delay(OpenSeconds, CloseToolTip).SetTarget(this) : null;
    }
}
