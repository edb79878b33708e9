/*
 * Keeps one budget of objects per level and spends it on dots. InitTutorialAndWeeklyObj hands the
 * event two callbacks; SpawnWeeklyObjects sets the budget and places the first objects, and
 * CheckAndAddWeeklyObjToDropDots places others as dots fall. Both go through Attach, which takes
 * one off the budget. InitBallList has to come before the spawn callback, which draws from its
 * list. On a match, the event is told the dot's position and the object goes back to the pool.
 */
using ORVGameEvent;
using ORVGameEvent.WeeklyChallenge;
using Pebblix.Board;
using Pebblix.Screens;

namespace Pebblix.Weekly;

/// <summary>Joins the board to the weekly challenge: puts a level's objects on dots and reports those that are collected.</summary>
public sealed class WeeklyChallengeHelper(
    WeeklyChallengeGameEvent weeklyChallengeGameEvent,
    CanvasGroup weeklyChallengeButton,
    GameplayIconHelper gameplayIconHelper,
    LogicShowPopup m_LogicShowPopup) : SingletonMono<WeeklyChallengeHelper>
{
    /// <summary>A refill brings an object when a roll of 1 to 100 is below this.</summary>
    private const int CollectibleObjDropPercent = 16;

    private const int MostObjectsAtStart = 3;

    /// <summary>
    /// Held by reference, not copied. While it is empty the opening spawn places nothing and the
    /// whole budget waits for the refills.
    /// </summary>
    private IReadOnlyList<DefaultBall> _mListBall = [];
    private Template? _spawnedWeeklyObject;
    /// <summary>
    /// Objects of this level not yet put on a dot; a negative number from the event counts as zero.
    /// </summary>
    private int _remainWeeklyObj;

    public GameplayIconHelper wcGameplayIconHelper => gameplayIconHelper;

    /// <summary>
    /// Looked up by position at each read, so a change of ThemeIndex shows at once; an index
    /// outside 0 to 3 throws.
    /// </summary>
    private WeeklySkin Skin => WeeklySkin.All[weeklyChallengeGameEvent.ThemeIndex];

    /// <summary>
    /// Alpha and Interactable change together, because alpha alone would leave an unseen button
    /// that still takes taps.
    /// </summary>
    public void OnEnterHome() => (weeklyChallengeButton.Alpha, weeklyChallengeButton.Interactable) = (1, true);

    public void OnPlayGame() => (weeklyChallengeButton.Alpha, weeklyChallengeButton.Interactable) = (0, false);

    public void InitBallList(IReadOnlyList<DefaultBall> listBall) => _mListBall = listBall;

    public void InitTutorialAndWeeklyObj()
    {
        var message = new FieldMap
        {
            [WeeklyChallengeGameEvent.CallbackKey] = new Action<int, Template?>(SpawnWeeklyObjects),
            [WeeklyChallengeGameEvent.TutorialKey] = new Action<bool, string>(CheckToShowTutorial),
        };
        GameEventManager.instance.SendMessage(GameEventFunction.WeeklyChallenge.GetLevelData, message);
    }

    /// <summary>Places a few of the level's objects at once and keeps the rest for the refills.</summary>
    public void SpawnWeeklyObjects(int numb, Template? spawnedObj)
    {
        Log.Info($"game event object numb: {numb}");
        (_remainWeeklyObj, _spawnedWeeklyObject) = (Math.Max(numb, 0), spawnedObj);
        if (numb <= 0)
        {
            return;
        }

        var free = Carriers(_mListBall);
        // The roll gives 1 to 3, cut to the objects and the carriers there are: a roll of 3 with 2
        // objects and 10 carriers places 2. With no carriers it is 0, and the budget stays whole
        // for the refills.
        var start = Math.Min(Chance.Range(1, MostObjectsAtStart + 1), Math.Min(numb, free.Count));
        Log.Info($"game event rand numb: {start}");
        for (var i = 0; i < start; i++)
        {
            var index = Chance.Range(0, free.Count);
            Log.Info($"game event rand ind: {index}");
            Attach(free[index]);
            // A used dot leaves the list, so the next draw can't give it a second object.
            free.RemoveAt(index);
        }

        Log.Info($"game event remain obj: {_remainWeeklyObj}");
    }

    public void CheckToShowTutorial(bool checkShowTut, string content)
    {
        if (checkShowTut)
        {
            Log.Info($"game event show tut: {content}");
            m_LogicShowPopup.OpenTutorialGameEvent(GetCurrentTutorialVideo(), content);
        }
    }

    public void CheckAndAddWeeklyObjToDropDots(IReadOnlyList<DefaultBall> listDotWillDown)
    {
        // The checks run cheapest first: no roll once the budget is spent, and no list unless the
        // roll succeeds. Rolls of 1 to 15 pass, so 15 refills in 100 bring an object, provided
        // that a falling dot can carry it.
        if (_remainWeeklyObj > 0 && Chance.Range(1, 101) < CollectibleObjDropPercent && Carriers(listDotWillDown) is { Count: > 0 } free)
        {
            Attach(Chance.Pick(free));
            Log.Info($"game event remain weekly challenge: {_remainWeeklyObj}");
        }
    }

    public void HandleCollectObject(DefaultBall ball)
    {
        var message = new FieldMap { [WeeklyChallengeGameEvent.ScreenPositionKey] = ball.Node.Position };
        GameEventManager.instance.SendMessage(GameEventFunction.WeeklyChallenge.OnMatch, message);
        GPoolManager.Ins.Despawn(ball.collectObject);
        // The pool may hand the same object to another dot, so this dot must let go of it.
        ball.collectObject = null;
    }

    public Template GetCurrentTutorialVideo() => TutorialClips.Collecting(Skin.Object);

    public string GetCurrentTitle(bool isPluralNoun) => isPluralNoun ? Skin.PluralTitle : Skin.Title;

    public int GetCollectedObjQuantity() => gameplayIconHelper.GetQuantity();

    // A loop, not a query: the query's insides over dots are loaded in the frame that deals the board, and again where dots fall.
    private static List<DefaultBall> Carriers(IReadOnlyList<DefaultBall> dots)
    {
        var carriers = new List<DefaultBall>(dots.Count);
        for (var i = 0; i < dots.Count; i++)
        {
            if (dots[i].isAttachedByCollectObj)
            {
                carriers.Add(dots[i]);
            }
        }

        return carriers;
    }

    // It rides on the dot's face, and so pulses with it.
    private void Attach(DefaultBall dot)
    {
        // The face is found as the last child, so the order of a dot's children matters and a dot
        // needs at least one. Position and scale are set anew because a pooled object may still
        // have those of its last use.
        dot.collectObject = GPoolManager.Ins.Spawn(_spawnedWeeklyObject, dot.Node.Children[^1])?.At(0, 0).Scaled(1);
        _remainWeeklyObj--;
    }
}
