namespace Pebblix.Economy;

/// <summary>Base of the lives displays: the count with the time to the next life, or the mark and time of unlimited lives.</summary>
public abstract class LivesReadout(Label count, Label time, Node heart, Node unlimitedMark) : Component
{
    private const float RefreshSeconds = 0.5f;
    private const float UnlimitedTimeShift = 22;

    private readonly float _timeX = time.Node.AnchoredPosition.X;

    /// <summary>Where a flying heart lands.</summary>
    public Node Heart => heart;

    protected virtual void Refresh()
    {
        var store = SaveGameManager.Ins;
        ShowMark(store.isUnlimitHeartTime());
        if (store.isUnlimitHeartTime())
        {
            time.Text = store.getUnilimitHeartTime();
            return;
        }

        count.Text = $"{store.GetHeart()}";
        time.Text = store.TimeToNextHeart();
    }

    protected override void OnCreate() => this.RegisterListener(EventDispatcher.EventID.UsingHeart, _ => Refresh());

    protected override void OnEnable()
    {
        Refresh();
        StartRepeating(nameof(Refresh), Refresh, RefreshSeconds, RefreshSeconds);
    }

    protected override void OnDisable() => CancelRepeating(nameof(Refresh));

    private void ShowMark(bool unlimited)
    {
        unlimitedMark.SetActive(unlimited);
        count.Node.SetActive(!unlimited);

        // A time with hours would touch the heart, and there is no plus to make room for.
        time.Node.At(_timeX + (unlimited ? UnlimitedTimeShift : 0), 0);
    }
}
