namespace Pebblix.Economy;

/// <summary>An amount that pops in, rises and fades away.</summary>
public sealed class TextFadeInThenFlyUp(Label text) : Component, IAnimator, IAnimationStatus
{
    private const float PopSeconds = 0.2f;
    private const float ChangeSeconds = 0.12f;
    private const float Rise = 150;
    private const float RiseSeconds = 1.5f;
    private const float GiveWaySeconds = 0.25f;

    // One amount rises at a time: the next one pops in where the one before still rises.
    private static readonly StageLocal<Latest> Rising = new();

    private readonly Vector2 _orgPos = text.Node.AnchoredPosition;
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
        text.Alpha = 0;
        var node = text.Node.Scaled(0.2f);
        node.SetActive(true);
        var sequence = Tween.Sequence(this).AppendInterval(0.3f).Append(text.FadeTo(1, PopSeconds)).Join(node.ScaleTo(1, PopSeconds));
        if (_newValue is { } changed)
        {
            sequence.Append(node.ScaleTo(1.5f, ChangeSeconds))
                .AppendCallback(() => SetTextValue(changed))
                .AppendInterval(0.03f)
                .Append(node.ScaleTo(1, ChangeSeconds));
        }

        sequence.Append(node.AnchorMoveYTo(_orgPos.Y + Rise, RiseSeconds)).Join(text.FadeTo(0, RiseSeconds).SetEase(Ease.InCubic));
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
        text.Node.AnchoredPosition = _orgPos;
    }

    /// <summary>Nothing waits for the text, so there is nothing to skip.</summary>
    public void SkipAnimation()
    {
    }

    public bool IsAnimating() => _animationStatus.IsAnimating;

    private void GiveWay()
    {
        this.KillTweens();
        Tween.Sequence(this).Append(text.FadeTo(0, GiveWaySeconds)).OnComplete(() =>
        {
            StopAnimation();
            text.Node.SetActive(false);
            _newValue = null;
        });
    }

    private sealed class Latest
    {
        public TextFadeInThenFlyUp? Amount { get; set; }
    }
}
