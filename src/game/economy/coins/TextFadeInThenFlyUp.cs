namespace Pebblix.Economy;

/// <summary>An amount that pops in, rises and fades away, together with the plate that it stands on.</summary>
/// <param name="words">The amount and its plate, which move and fade as one.</param>
public sealed class TextFadeInThenFlyUp(Label text, CanvasGroup words) : Component, IAnimator, IAnimationStatus
{
    private const float PopSeconds = 0.2f;
    private const float ChangeSeconds = 0.12f;
    private const float Rise = 150;
    private const float RiseSeconds = 1.5f;
    private const float GiveWaySeconds = 0.25f;
    private const float PlateSeconds = 0.15f;

    // One amount rises at a time: the next one pops in where the one before still rises.
    private static readonly StageLocal<Latest> Rising = new();

    private readonly Vector2 _orgPos = words.Node.AnchoredPosition;
    private AnimationStatus _animationStatus;
    private int? _newValue;

    public void SetTextValue(float value) => SetTextValue(RewardText.Number(value));

    public void SetTextValue(string str) => text.Text = "+" + str;

    /// <summary>Makes the next animation swell and change to another amount before it rises.</summary>
    public void SetSuddenChangeTextMidway(int newValue) => _newValue = newValue;

    public void StartAnimation()
    {
        StopAnimation();
        if (Rising.Value.Amount is { } before && before != this && before.IsAnimating())
        {
            before.GiveWay();
        }

        Rising.Value.Amount = this;
        _animationStatus = new AnimationStatus(true);
        // The plate is whole from the moment it pops in, and grows; only the amount fades in and out on it.
        (words.Alpha, text.Alpha) = (0, 0);
        var node = words.Node.Scaled(0.2f);
        node.SetActive(true);
        var sequence = Tween.Sequence(this).AppendInterval(0.3f).AppendCallback(() => words.Alpha = 1)
            .Append(text.FadeTo(1, PopSeconds)).Join(node.ScaleTo(1, PopSeconds));
        if (_newValue is { } changed)
        {
            sequence.Append(node.ScaleTo(1.5f, ChangeSeconds))
                .AppendCallback(() => SetTextValue(changed))
                .AppendInterval(0.03f)
                .Append(node.ScaleTo(1, ChangeSeconds));
        }

        // Nothing beneath shows among the words while they fade; the plate goes after them.
        sequence.Append(node.AnchorMoveYTo(_orgPos.Y + Rise, RiseSeconds)).Join(text.FadeTo(0, RiseSeconds).SetEase(Ease.InCubic))
            .Append(words.FadeTo(0, PlateSeconds));
        sequence.OnComplete(() =>
        {
            node.SetActive(false);
            (_animationStatus, _newValue) = (new AnimationStatus(false), null);
        });
    }

    public void StopAnimation()
    {
        _animationStatus = new AnimationStatus(false);
        this.KillTweens();
        words.Node.AnchoredPosition = _orgPos;
    }

    /// <summary>Nothing waits for the text, so there is nothing to skip.</summary>
    public void SkipAnimation()
    {
    }

    public bool IsAnimating() => _animationStatus.IsAnimating;

    private void GiveWay()
    {
        this.KillTweens();
        Tween.Sequence(this).Append(words.FadeTo(0, GiveWaySeconds)).OnComplete(() =>
        {
            StopAnimation();
            words.Node.SetActive(false);
            _newValue = null;
        });
    }

    private sealed class Latest
    {
        public TextFadeInThenFlyUp? Amount { get; set; }
    }
}
