using System.Collections;
using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>Shows one reward: its picture, name and amount. It can float, and count up when the reward is multiplied.</summary>
/// <param name="body">What floats; a list may lay out the item's own node at any time.</param>
public class UIItemReward(Node body, Image m_Image, Label m_TextName, Label m_Total) : UIListViewItem
{
    private const float FloatReach = 15;
    private const float FloatSeconds = 1.2f;
    private const float SwollenScale = 1.4f;
    private const float SwellSeconds = 0.15f;
    private const float CountSeconds = 0.4f;
    private const float FallbackFrameSeconds = 0.0167f;

    private bool isIntTime;
    private Settlement? _multiplication;

    /// <summary>The kinds of reward. A heart is unlimited lives, counted in hours.</summary>
    public enum TypeReward
    {
        hammer,
        broom,
        shuffle,
        fan,
        heart,
        coin,
    }

    public UIItemRewardData Data { get; set; } = new(TypeReward.coin, 0);

    public static (Sprite Icon, string Name) LookOf(TypeReward kind) => kind switch
    {
        TypeReward.hammer => (Art.Hammer, Config.hammer),
        TypeReward.broom => (Art.Broom, Config.broom),
        TypeReward.shuffle => (Art.Shuffle, Config.shuffle),
        TypeReward.fan => (Art.Fan, Config.fan),
        TypeReward.heart => (Art.HeartInfinite, Config.unlimited),
        _ => (Art.CoinPile(1), Config.coins),
    };

    public override void updateUI(object? data)
    {
        if (data is not UIItemRewardData entry)
        {
            return;
        }

        Data = entry;
        (m_Image.Sprite, m_TextName.Text) = LookOf(entry.TypeReward);
        isIntTime = float.IsInteger(entry.Total);
        SetTextAmount(entry.Total);
    }

    public void SetTextAmount(float amount) => m_Total.Text = Data.TypeReward switch
    {
        TypeReward.heart => RewardText.Time(amount, withMinutes: !isIntTime),
        TypeReward.coin => RewardText.Number(amount),
        _ => "+" + RewardText.Number(amount),
    };

    public void StartFloatingAnim(float delayedTime)
    {
        KillAnimation();
        body.AnchorMoveYTo(-FloatReach, FloatSeconds / 2).SetEase(Ease.InOutSine).SetDelay(delayedTime).OnComplete(() =>
            Tween.Sequence(body)
                .Append(body.AnchorMoveYTo(FloatReach, FloatSeconds).SetEase(Ease.OutSine))
                .Append(body.AnchorMoveYTo(-FloatReach, FloatSeconds).SetEase(Ease.OutSine))
                .SetLoops(Tween.Forever));
    }

    public void KillAnimation() => body.KillTweens();

    /// <summary>Fades out the name and the amount, for an item that goes on without them.</summary>
    protected void FadeWords(float seconds)
    {
        m_TextName.FadeTo(0, seconds);
        m_Total.FadeTo(0, seconds);
    }

    /// <summary>Multiplies the entry in place, at the end of a count-up; hiding the item or quitting multiplies it at once.</summary>
    public void timesReward(int number)
    {
        _multiplication?.Settle();
        var (entry, product) = (Data, Data.Total * number);
        var multiplication = _multiplication = Settlement.Open(() =>
        {
            entry.Total = product;
            SetTextAmount(product);
            m_Total.Node.ScaleTo(1, SwellSeconds).SetEase(Ease.InQuad).SetDelay(0.1f);
        });
        m_Total.Node.ScaleTo(SwollenScale, SwellSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            if (IsActiveAndEnabled && multiplication.IsOpen)
            {
                StartRoutine(ProgressPerFrame(entry.Total, product, CountSeconds, multiplication.Settle));
            }
            else
            {
                multiplication.Settle();
            }
        });
    }

    public IEnumerator ProgressPerFrame(float startValue, float endValue, float second, Action? callback)
    {
        var frames = (int)MathF.Round(second / (Time.Delta > 0 ? Time.Delta : FallbackFrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            yield return Wait.NextFrame;
            var value = float.Lerp(startValue, endValue, (float)frame / frames);
            SetTextAmount(Data.TypeReward == TypeReward.heart ? value : MathF.Floor(value));
        }

        callback?.Invoke();
    }

    public IEnumerator AnimTimesXReward(float start, float end)
    {
        Data.Total = start;
        while (Data.Total < end)
        {
            m_Total.Text = RewardText.Number(++Data.Total);
            yield return Wait.Seconds(0.1f);
        }
    }

    protected override void OnDisable() => _multiplication?.Settle();

    /// <summary>One entry of a reward list, shared by the list's owner and the item that shows it.</summary>
    public sealed class UIItemRewardData(TypeReward typeReward, float total)
    {
        public TypeReward TypeReward { get; } = typeReward;

        public float Total { get; set; } = total;
    }
}
