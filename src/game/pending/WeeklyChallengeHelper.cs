/*
 * Shares one instance that holds a list of balls and the icon counter. The list starts empty and
 * is replaced as a whole by its setter, while the counter is created once and stays.
 */
using Pebblix.Board;

namespace Pebblix.Weekly;

/// <summary>Puts the weekly challenge's objects on the board.</summary>
public sealed class WeeklyChallengeHelper : Component
{
    public static WeeklyChallengeHelper Ins { get; } = new();

    public IReadOnlyList<DefaultBall> mListBall { get; set; } = [];

    public GameplayIconHelper wcGameplayIconHelper { get; } = new();

    public void InitTutorialAndWeeklyObj()
    {
    }

    public void CheckAndAddWeeklyObjToDropDots(IReadOnlyList<DefaultBall> listDotWillDown)
    {
    }

    public void HandleCollectObject(DefaultBall ball)
    {
    }

    public void OnEnterHome()
    {
    }

    public void OnPlayGame()
    {
    }

    /// <summary>
    /// The title is empty for both singular and plural.
    /// </summary>
    public string GetCurrentTitle(bool plural) => "";
}
