/*
 * Sends a small flying copy of each removed piece to the goals it counts towards, and lowers a
 * goal's count when the copy lands. RemoveDot calls SendToGoals, which picks the goals and hands
 * FlyToGoal a callback that does the counting. Until then Level still holds the old counts, so
 * CheckBallsDone can be false while the last copies are in the air.
 */
using Pebblix.Screens;

namespace Pebblix.Board;

// A goal falls when the flying copy of a removed piece lands on it.
public sealed partial class PebblixManager
{
    private const float FlightSeconds = 0.5f;
    private const float HopStep = 0.2f;
    private const float BumpSeconds = 0.05f;

    /// <summary>The hop aside stays this far inside the view.</summary>
    private const float HopLimit = Camera.HalfWidth - 0.7f;

    private static readonly Template[] m_ListMiniBall = FlyingDots();

    private int _goalFlights;

    public bool CheckBallsDone() => Level.CountCurrentGoalNumber() == 0 && Level.allBallNeed <= 0;

    private static void Bump(Node goal)
    {
        // A landing during an earlier bump cuts it short; the sequence ends on scale 1, so quick
        // landings do not leave the goal enlarged.
        goal.KillTweens();
        Tween.Sequence(goal).Append(goal.ScaleTo(1.2f, BumpSeconds)).Append(goal.ScaleTo(1, BumpSeconds));
    }

    private void AddBallCount(int value, float delay)
    {
        Level.allBallNeed += value;
        // Several copies may set off while one dot is still needed, so the total can pass zero.
        // With 1 needed and three landing it goes 0, -1, -2, and only the 0 is shown.
        if (Level.allBallNeed >= 0)
        {
            m_GameUIManager.UpdateBallCount(Level.allBallNeed, delay);
        }
    }

    private void SendToGoals(DefaultBall ball)
    {
        var (id, origin) = (ball.id, ball.Node.Position);
        var delay = Chance.Range(0.2f, 0.6f);
        if (Level.allBallNeed >= 1 && IsIdOfColorDot(id) && m_GameUIManager.getBallGoal(BallGoal.AnyColor) is { } anyColor)
        {
            FlyToGoal(id, origin, anyColor, delay, () => AddBallCount(-1, 0));
        }

        // A coloured dot can count twice, here and for the any-colour goal above, each time with
        // its own copy.
        foreach (var goal in Level.typeBall)
        {
            if (goal.id == id && goal.count > 0 && m_GameUIManager.getBallGoal(id) is { } item)
            {
                FlyToGoal(id, origin, item, delay, () => m_GameUIManager.UpdateBallGoal(id, --goal.count, 0));
            }
        }

        Level.typeBall.ForEach(goal => Log.Info($"goals: {goal.id} {goal.count}"));
    }

    // A loop, not a query: this is made as the board is first dealt, where the query's insides would be loaded too.
    private static Template[] FlyingDots()
    {
        var pack = BallPackScriptable.Default;
        var flying = new Template[pack.sprites.Count];
        for (var id = 0; id < flying.Length; id++)
        {
            flying[id] = PieceTemplates.FlyingDot(pack.sprites[id], pack.getColor(id));
        }

        return flying;
    }

    private Template? getMiniBall(int id) => IsIdOfColorDot(id) ? m_ListMiniBall[id] : _mechanicFactory.GetMechanicGoalParticle(id);

    /// <summary>Flies a small copy of a removed piece to its goal (particalMiniBallAction), then runs the callback.</summary>
    private void FlyToGoal(int id, Vector2 origin, Node target, float delayTime, Action callback)
    {
        // Without a template nothing flies and the callback is not run.
        if (getMiniBall(id) is not { } template)
        {
            return;
        }

        var flyer = SpawnEffect(template, view.Effects.WorldToLocal(origin));
        var aside = origin + HopStep * new Vector2(Chance.Range(5, 10), Chance.Range(-4, 4));
        // The hop goes 1 to 2 units right, so only the right edge needs a limit.
        aside.X = Math.Min(aside.X, HopLimit);
        var flight = Tween.Sequence(flyer);
        if (IsIdOfColorDot(id))
        {
            flyer.Require<MiniBallController>().play();
            flight.Append(flyer.MoveTo(aside, delayTime + 0.15f));
        }
        else
        {
            flyer.Scaled(0.72f).ScaleTo(0.82f, 0.25f).SetEase(Ease.OutSine);
            flight.AppendInterval(0.1f).Append(flyer.MoveTo(aside, delayTime));
        }

        _goalFlights++;
        flight.Append(flyer.MoveAlong([aside + new Vector2(0.5f), target.Position], FlightSeconds).SetEase(Ease.OutSine)).OnComplete(() =>
        {
            _goalFlights--;
            Bump(target);
            if (_mechanicFactory.GetMechanicHitGoalParticle(id) is { } hit)
            {
                // The burst reads the flyer's position, so it comes before the despawn.
                Burst(hit, flyer.LocalPosition);
            }

            DespawnEffect(flyer);
            callback();
        });
    }
}
