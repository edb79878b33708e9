/*
 * Measures the player's level between the last gift taken and the next one, and shows the share on
 * a bar. Updates come either directly or as a step of the auto-show chain, and both may play a
 * "plus one" flight before the bar moves. A full bar sets the gift jumping until ResetAnim empties
 * the bar and stops it.
 */
using System.Collections;
using Pebblix.Screens;

namespace Pebblix.Economy;

/// <summary>The tile beside the map that shows how far it is to the next gift.</summary>
public sealed class GiftProgressManager(GiftManager gifts, GiftProgressManager.Parts parts) : Component
{
    private const float BarSpeed = 0.03f;
    private const float PlusOneDelay = 1;
    private const float PlusOneStartX = 220;

    /// <summary>
    /// The share seen by the last chain step, or 0 after a reset; the chain plays its flight only
    /// when the share has changed since.
    /// </summary>
    private float prevTarget;

    private static int Current => SaveGameManager.Ins._userData.currentLevel;

    private int Next => gifts.GetNearestLevelGift(Current);

    // Progress pulled from the cloud may lie below the last gift that was taken here.
    private int Last => Math.Min(gifts.GetLastLevelGift(), Current);

    /// <summary>
    /// At level 20 with gift 16 taken, the next is 26 and the share is 4 / 10 = 0.4. Next equals
    /// Last when the level has dropped back onto an earlier gift level, such as 16 after gift 26
    /// was taken; answering 1 avoids dividing 0 by 0.
    /// </summary>
    private float Percent => Next == Last ? 1 : (float)(Current - Last) / (Next - Last);

    public void UpdateProgressAnim(bool plusOneAnim)
    {
        this.KillTweens();
        if (!plusOneAnim)
        {
            UpdateProgressCirCle();
        }
        else if (Percent != parts.Bar.FillAmount)
        {
            // Targeting this component lets the KillTweens above cancel a flight that is still
            // waiting.
            Tween.Delay(PlusOneDelay, () => PlusOneAnim(UpdateProgressCirCle)).SetTarget(this);
        }
    }

    /// <summary>The same as a step of the auto-show chain; true when it plays and will continue the chain itself.</summary>
    public bool UpdateProgressAnim2(bool plusOneAnim)
    {
        var plays = plusOneAnim && Percent != prevTarget;
        prevTarget = Percent;
        if (!plays)
        {
            UpdateProgressCirCle();
            return false;
        }

        // The shield stays up during the flight, and is lowered before the chain goes on.
        AutoShowController.instance.TurnOnShield();
        PlusOneAnim(() =>
        {
            UpdateProgressCirCle();
            AutoShowController.instance.TurnOffShield();
            AutoShowController.instance.ResetCheckAction();
        });
        return true;
    }

    /// <summary>Empties the bar once a gift has been taken.</summary>
    public void ResetAnim()
    {
        // Expects the gift to be recorded as taken already: with gift 16 just taken at level 16,
        // this reads 0/10.
        parts.Bar.BackToZeroAnim($"0/{Next - Last}");
        StopDynamicGiftAnim();
        prevTarget = 0;
    }

    public void StarUpAnim() => UpdateProgressAnim(false);

    public void StopDynamicGiftAnim() => parts.Jumping.StopDynamicAnim();

    public void OnToggle()
    {
        parts.Level.Text = $"Lvl {Current}/{Next}";
        parts.Tip.SetTextTooltip($"Complete {Next - Current} more classic levels\nto open the Winner Gift");
        parts.Tip.OnToggle();
    }

    protected override void OnEnable() => UpdateProgressAnim(HomeUIManager.I.IsInit);

    private void UpdateProgressCirCle()
    {
        parts.Bar.SetProgressPercentBySpeed(Current - Last, Next - Last, Percent, BarSpeed);
        // Ends an earlier wait for a full bar, so that repeated updates never leave two running.
        StopAllRoutines();
        if (Percent == 1 && Node.ActiveInTree)
        {
            StartRoutine(JumpWhenFull());
        }
    }

    private IEnumerator JumpWhenFull()
    {
        yield return Wait.EndOfFrame;
        // The bar fills at its own speed, so the jump waits until the fill shown has caught up
        // with the share.
        yield return Wait.Until(() => parts.Bar.FillAmount == 1);
        parts.Jumping.DoDynamicAnim();
    }

    private void PlusOneAnim(Action callback)
    {
        var text = parts.PlusOne.Node.At(PlusOneStartX, 16);
        // The label slides in by 0.2 s, rests until 0.52 and reaches the icon at 0.82, just as the
        // fade inserted at 0.67 ends. The icon's squash follows, and callback runs at about 0.92.
        Tween.Sequence()
            .Append(text.AnchorMoveXTo(PlusOneStartX - 60, 0.2f))
            .Join(parts.PlusOne.FadeTo(1, 0.2f))
            .AppendInterval(0.32f)
            .Append(text.AnchorMoveXTo(0, 0.3f).SetEase(Ease.InBack))
            .Insert(0.67f, parts.PlusOne.FadeTo(0, 0.15f).SetEase(Ease.InOutSine))
            .Append(parts.Icon.ScaleTo(0.9f, 0.05f))
            .Append(parts.Icon.ScaleTo(1, 0.05f))
            .OnComplete(callback);
    }

    /// <summary>The tile's objects. <paramref name="Level"/> heads the tooltip.</summary>
    public sealed record Parts(Node Icon, JumpingGiftAnim Jumping, LoadingBarHandler Bar, Label Level, Label PlusOne, ToolTipUI Tip);
}
