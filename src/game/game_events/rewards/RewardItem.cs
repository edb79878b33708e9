namespace ORVGameEvent.DynamicReward;

/// <summary>Shows one reward, and can fly to its place from elsewhere.</summary>
public class RewardItem(RewardView view, GameEventRewardTypeList rewardTypeList) : GameEventElement
{
    private const float FlightSeconds = 0.5f;

    private Vector2 _endPosition;
    private Tween? _flight;

    protected RewardView View => view;

    protected float Delay { get; private set; }

    /// <summary>Such as "1d1h30m", without the parts that are zero.</summary>
    public static string GetFormatTime(int minutes)
    {
        var time = TimeSpan.FromMinutes(minutes);
        return Part(time.Days, "d") + Part(time.Hours, "h") + Part(time.Minutes, "m");

        static string Part(int count, string unit) => count > 0 ? $"{count}{unit}" : "";
    }

    public virtual void InitUI(RewardData rewardData) => view.Show(rewardData, rewardTypeList);

    /// <summary>Takes the item's present place as the flight's end and waits, unseen, at a world position.</summary>
    public virtual void InitAnimation(Vector2 startPosition, float delay)
    {
        Delay = delay;
        _endPosition = Node.AnchoredPosition;
        Node.Position = startPosition;
        Log.Info($"end position: {_endPosition}");
        view.SetAlpha(0);
    }

    public virtual void SetActive(bool isActive) => Node.SetActive(isActive);

    public virtual void PlayAnimation() => _flight = Tween.Delay(Delay, () =>
    {
        view.SetAlpha(1);
        _flight = Tween.Sequence(Node)
            .Append(Node.AnchorMoveTo(_endPosition, FlightSeconds).SetEase(Ease.OutBack))
            .Join(Node.ScaleTo(1, FlightSeconds).SetEase(Ease.OutBack))
            .OnComplete(OnLanded);
    }).SetTarget(Node);

    protected virtual void OnLanded()
    {
    }

    // The pool hands the item out again, and a flight from its last use would pull it out of its new place.
    protected override void OnDisable() => _flight?.Kill();
}
