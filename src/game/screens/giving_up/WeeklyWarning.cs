/*
 * Swaps a popup's usual message for a warning. Build leaves the warning inactive, Show hides the
 * message and pops the warning in, and Hide reverses this. Show does not check IsDue, so that is
 * left to the caller.
 */
using ORVGameEvent.WeeklyChallenge;
using Pebblix.UiKit;
using Pebblix.Weekly;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>Stands in for a popup's message when giving up would cost the weekly objects collected in this level.</summary>
public sealed class WeeklyWarning(Node message, Label _warningText, WeeklyChallengeCollectResult _wcResultIcon) : Component
{
    private const float PopSeconds = 0.2f;

    /// <summary>
    /// The pattern also rejects a null helper, so the result is false without one, while isOn is
    /// true, or at a quantity of 0.
    /// </summary>
    public static bool IsDue => WeeklyChallengeHelper.Ins.wcGameplayIconHelper is { isOn: false } icon && icon.GetQuantity() > 0;

    public bool IsShown => Node.ActiveSelf;

    public static Node Build(Node message, out WeeklyWarning warning) =>
        Column(24, WeeklyLevelLayout.ResultPlace(out var collected), Paragraph("", TextStyles.OnBackdrop.Sized(58), out var text, 700))
            .Named("WeeklyWarning").Fixed(Popups.ContentWidth).On(Surfaces.Well with { Fill = Palette.Navy }, new Insets(0, 40))
            .Add(new WeeklyWarning(message, text, collected), out warning).Inactive();

    public void Show()
    {
        _warningText.Text = $"You will lose your\n<color=#ECA877>{WeeklyChallengeHelper.Ins.GetCurrentTitle(true)}!</color>";
        message.SetActive(false);
        Node.SetActive(true);
        Node.Pulse(1.2f, PopSeconds, from: 0);
        _wcResultIcon.OnShow();
    }

    public void Shrink(Action then)
    {
        // Stops a pulse still running, so that two tweens do not both drive the scale. The node
        // stays active at scale 0 and the message stays hidden until Hide is called.
        Node.KillTweens();
        Node.ScaleTo(0, PopSeconds).SetEase(Ease.InBack).OnComplete(then);
    }

    public void Hide()
    {
        if (IsShown)
        {
            _wcResultIcon.OnHide();
            Node.SetActive(false);
            message.SetActive(true);
        }
    }
}
