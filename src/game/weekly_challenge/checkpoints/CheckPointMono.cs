/*
 * Paints one row of the checkpoint ladder from the values passed in, and remembers none of them
 * between calls. Init sets each switchable object either on or off, so the same row can be
 * initialised again for another state. A subclass can override Init and reuse Parts and DiscOf.
 */
using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>One row of the ladder: claimed, current, or locked.</summary>
public class CheckPointMono(CheckPointParts parts, CheckPointMonoDatum checkPointMonoDatum) : Component
{
    public Node UiRect => Node;

    protected CheckPointParts Parts => parts;

    public virtual void Init(
        int checkPointIndex, bool isActiveIndex, bool isCompleted, RewardData rewardItemData, CheckPointPosition position)
    {
        parts.RewardItem.InitUI(rewardItemData);
        parts.CheckPointIndexText.Text = $"{checkPointIndex + 1}";
        parts.UpperPole.SetActive(position is CheckPointPosition.First or CheckPointPosition.Only);
        parts.LowerPole.SetActive(position is CheckPointPosition.Last or CheckPointPosition.Only);
        // Reads the state that the line above has just set, so it must come after it: Last and
        // Only rows show no separator.
        parts.CheckPointSeparateLine.SetActive(!parts.LowerPole.ActiveSelf);

        var current = isActiveIndex && !isCompleted;
        parts.RewardItem.SetActive(!isCompleted);
        parts.DoneTickIcon.SetActive(isCompleted);
        parts.LockIcon.SetActive(!isCompleted && !current);
        parts.IndexTextBackgroundAura.SetActive(current);
        parts.IndexTextBackgroundLight.SetActive(current);
        parts.CheckPointBodyLight.SetActive(!current);
        parts.CheckPointBody.Style = current ? checkPointMonoDatum.CheckPointBodyActive : checkPointMonoDatum.CheckPointBodyNormal;
        // The active row has the done disc too, so only its lights, body style and icons tell it
        // from a completed one.
        parts.IndexTextBackground.Style = DiscOf(isDone: isCompleted || isActiveIndex);
    }

    protected BoxStyle DiscOf(bool isDone) =>
        isDone ? checkPointMonoDatum.IndexTextBackgroundDone : checkPointMonoDatum.IndexTextBackgroundNormal;
}
