namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The overlay of the home animation: the flying object, and a spare reward icon that stands in for the bar's.</summary>
public sealed class HomeRewardPanel(ObjectIcon objectIcon, AssignableRewardItem rewardIcon, Template appearEffect) : Component
{
    private const float RestingDrop = 500;

    private Vector2 _originalPos;

    public ObjectIcon ObjectIcon => objectIcon;

    public AssignableRewardItem RewardIcon => rewardIcon;

    public Template AppearEffect => appearEffect;

    public void Init()
    {
        _originalPos = objectIcon.UiRect.AnchoredPosition - new Vector2(0, RestingDrop);
        Reset();
    }

    public void Reset() => objectIcon.UiRect.AnchoredPosition = _originalPos;
}
