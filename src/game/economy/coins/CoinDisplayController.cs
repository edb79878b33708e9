/*
 * Drives a coin counter in two ways. AnimChangeCoinNumber simply counts the label up, while
 * AnimIncreaseCoinWithEfx stores the amount and starts the emitter, whose events do the rest: each
 * finished particle squashes the coin and adds a slice, and the last one ends the animation and
 * runs the callback. Amount, count and callback are kept for one shower, so a new start replaces
 * them.
 */
namespace Pebblix.Economy;

/// <summary>A coin counter that counts up to a number, or raises it in ten slices under a shower of coins.</summary>
public sealed class CoinDisplayController(Label coinQuantity, Node coinPart, ParticleEmitter coinFountain, TextFadeInThenFlyUp amountText)
    : Component, IAnimationStatus
{
    private const int Slices = RewardEffects.MostInShower;
    private const float SquashedScale = 0.85f;
    private const float SquashSeconds = 0.05f;
    private const float Volume = 0.7f;

    /// <summary>
    /// Read once at construction, so a squash cut short by the next coin still returns to the
    /// resting size.
    /// </summary>
    private readonly Vector2 _orgScale = coinPart.Scale;
    private AnimationStatus _animationStatus;
    private Action? _onDoneAnimCallback;
    private int _amount;
    private int _count;

    public bool IsAnimating() => _animationStatus.IsAnimating;

    public void SetCoinQuantity(int amount) => coinQuantity.Text = $"{amount}";

    /// <summary>
    /// Counts from 0, whatever number the label shows before.
    /// </summary>
    public void AnimChangeCoinNumber(int amount, float duration, Action? callback)
    {
        _animationStatus = new AnimationStatus(true);
        Tween.Count(0, amount, duration, SetCoinQuantity).SetTarget(this).OnComplete(() =>
        {
            _animationStatus = new AnimationStatus(false);
            callback?.Invoke();
        });
    }

    public void AnimIncreaseCoinWithEfx(int amount, Action? callback)
    {
        (_animationStatus, _amount, _count, _onDoneAnimCallback) = (new AnimationStatus(true), amount, 0, callback);
        amountText.SetTextValue(amount);
        amountText.StartAnimation();
        StartCoinAppearSound();
        coinFountain.Play();
    }

    public void StartCoinCollideEffect()
    {
        coinPart.KillTweens();
        RewardEffects.Sparkle(coinPart, coinPart.Position);
        // The share of the squash still left, which keeps its speed even when coins land in quick
        // succession: at full size it is 1 and takes 0.05 seconds, at 0.925 it is 0.5 and takes
        // 0.025, and at 0.85 or below it is 0.
        var stillToGive = Math.Max(0, coinPart.Scale.X / _orgScale.X - SquashedScale) / (1 - SquashedScale);
        Tween.Sequence(coinPart)
            .Append(coinPart.ScaleTo(_orgScale * SquashedScale, stillToGive * SquashSeconds))
            .Append(coinPart.ScaleTo(_orgScale, 0.3f));
        coinQuantity.Node.CompleteTweens();
        // Integer division drops a remainder, which the last slice adds back. With ten slices, 57
        // gives nine steps of 5 and a last one of 12.
        coinQuantity.Node.Scaled(1).PunchScale(0.3f, 0.15f).OnComplete(() =>
            RewardText.CountUp(coinQuantity, _amount / Slices + (++_count == Slices ? _amount % Slices : 0)));
    }

    public void StartCoinAppearSound()
    {
        Tween.Delay(0.05f, () => AudioSystem.playEffect(Clips.CoinShowerStart, Volume));
        Tween.Delay(1.4f, () => AudioSystem.playEffect(Clips.CoinShowerLanding, Volume));
    }

    public void OnDoneAnimIncreaseCoinWithEfx()
    {
        // Taken out and cleared before it runs, so a callback that starts another shower does not
        // have its new state wiped here.
        var callback = _onDoneAnimCallback;
        (_animationStatus, _onDoneAnimCallback) = (new AnimationStatus(false), null);
        callback?.Invoke();
        AudioSystem.playEffect(Clips.CoinShowerEnd, Volume);
    }

    protected override void OnCreate()
    {
        (coinFountain.Attractor, coinFountain.RateOverLifetime) = (coinPart, Slices);
        coinFountain.ParticleFinished += StartCoinCollideEffect;
        coinFountain.LastParticleFinished += OnDoneAnimIncreaseCoinWithEfx;
    }
}
