/*
 * Fills its place with the theme's result icon when the event allows the icon and something was
 * collected. The themed copy is kept between showings, so OnHide only hides and zeroes it.
 */
namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A popup's place for the objects collected in the level in play.</summary>
public sealed class WeeklyChallengeCollectResult : GameEventNode
{
    private readonly ThemedCopy<ResultIcon> _icon = new();

    public WeeklyChallengeGameEvent? GameEvent => field ??= Owner as WeeklyChallengeGameEvent;

    public override GameEventInfo GameEventType() => GameEventConstant.WEEKLY_CHALLENGE;

    public override bool OnShow()
    {
        // Set before the count is checked: with the icon allowed but nothing collected, the place
        // stays in the layout and remains empty.
        Node.GetOrAdd<LayoutItem>().Ignore = GameEvent is not { CanShowGameplayIcon: true };
        if (GameEvent is not { CanShowGameplayIcon: true, CurrentObjectCollectedForGameEventElement: > 0 and var collected } gameEvent)
        {
            return false;
        }

        var icon = _icon.Of(gameEvent.ThemeData.CollectResultIcon, Node);
        icon.UpdateQuantity(collected);
        icon.Show();
        return true;
    }

    public override void OnHide()
    {
        _icon.Current?.Hide();
        _icon.Current?.UpdateQuantity(0);
    }
}
