using Pebblix.Board;
using PebblixMatch3Kit;

namespace Pebblix.Screens;

/// <summary>The objects of one goal item.</summary>
public sealed record GoalItemParts(Image Icon, Label Count, Node Check, Node Cross)
{
    /// <summary>Shows a goal's picture and writes its count.</summary>
    public void Fill(int id, int count)
    {
        var dots = BallPackScriptable.Default;
        var isColor = id < dots.GetBallPack(SaveGameManager.Ins._userData.currentDotPack).colors.Count;
        Icon.Sprite = id == BallGoal.AnyColor ? dots.BallGoalSprites[^1]
            : isColor ? dots.BallGoalSprites[id]
            : MechanicFactory.Default.GetMechanicSprite(id);
        Count.Text = $"{count}";
    }

    /// <summary>Chooses what stands below the picture.</summary>
    public void Show(bool count = false, bool check = false, bool cross = false)
    {
        Count.Node.SetActive(count);
        Check.SetActive(check);
        Cross.SetActive(cross);
    }
}
