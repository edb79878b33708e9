/*
 * Dresses a ladder row once the base class has set it up: a completed row gets the finished disc,
 * the lit card and both rail halves lit. The active row, until it is completed, shows the
 * transparent layer and has just the upper half lit, so the light ends at its number.
 */
using ORVGameEvent.DynamicReward;
using ORVGameEvent.WeeklyChallenge;

namespace Pebblix.Weekly;

/// <summary>The game's row, on a rail that is lit as far as the player has come.</summary>
public sealed class CustomCheckPointMono(CheckPointParts parts, CheckPointMonoDatum datum, LadderParts ladder, Node transparentLayer)
    : CheckPointMono(parts, datum)
{
    private const float UnlitAlpha = 0.8f;

    public override void Init(
        int checkPointIndex, bool isActiveIndex, bool isCompleted, RewardData rewardItemData, CheckPointPosition position)
    {
        // Runs first, so that the looks set below override what the base gave the same parts.
        base.Init(checkPointIndex, isActiveIndex, isCompleted, rewardItemData, position);
        Parts.IndexTextBackground.Style = DiscOf(isDone: isCompleted);
        Parts.CheckPointBodyLight.SetActive(isCompleted);
        transparentLayer.SetActive(isActiveIndex && !isCompleted);
        Light(ladder.Upper, isCompleted || isActiveIndex);
        Light(ladder.Lower, isCompleted);
    }

    private void Light(Box rail, bool lit) => (rail.Style, rail.Alpha) = lit ? (ladder.Active, 1) : (ladder.Disabled, UnlitAlpha);
}
