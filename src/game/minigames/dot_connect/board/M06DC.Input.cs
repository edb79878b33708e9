/*
 * Turns the pointer's press, path and release into a line between two balls. OnFrame starts a Drag
 * on a pressed ball, feeds it the path, and drops it on release. UpdateLine grows the line in
 * steps, and TestStep checks each step for a blocker, for coins and for the matching ball. A
 * failure or a connection spends a move, which may end the level in the middle of a path.
 */
using EventTracking;
using Pebblix.Services;

namespace MiniGames.M06DC;

// The pointer, and the line that it draws.
public sealed partial class M06DC
{
    private const float LineRadius = LineWidth / 2;

    /// <summary>How far ahead of the line the mark of a failure stands.</summary>
    private const float MarkLead = 0.3f;

    /// <summary>
    /// Null between drags. It stays set after a failure or a connection until it is reset, so one
    /// press spends at most one move.
    /// </summary>
    private Drag? _drag;

    protected override void OnFrame()
    {
        if (gameState == GameState.Pausing)
        {
            return;
        }

        if (!Config.IsPopup && Input.PressedNode is null)
        {
            if (Input.Pressed && _drag is null && BoardTags.BallAt(Input.WorldPressPosition) is { } ball)
            {
                StartLine(ball);
            }

            // The release counts too, so that the last stretch of the path can still connect
            // before the line is dropped below.
            if (_drag is { } drag && (Input.Held || Input.Released))
            {
                UpdateLine(drag);
            }
        }

        // Outside the test above, so that a release also ends the drag while a popup is open.
        if (Input.Released)
        {
            ResetStateWhenMouseUp();
        }
    }

    private void StartLine(BallInfo ball)
    {
        if (ball.isConnected)
        {
            // The move that the connection cost is not given back.
            ball.ResetState();
            parts.Goals.AddBackGoalUI(ball.ballId);
            parts.Bar.ModifyStarEarnedBy(-1);
        }

        _drag = new Drag(ball, GetLineRendererByColor(BoardTags.ColourOf(ball.Node)));
        _drag.Line.Begin(ball.Node.LocalPosition);
        TouchEffect(ball);
        MiniGameAudioManager.PlaySound(DotConnectAssets.StartSound);
    }

    /// <summary>
    /// First throws when no unfinished line has the colour, so StartLine resets a connected ball
    /// before it asks.
    /// </summary>
    private BoardLine GetLineRendererByColor(string colour) =>
        lineRenderers.First(line => !line.IsFinished && BoardTags.ColourOf(line.Node) == colour);

    private void UpdateLine(Drag drag)
    {
        // Keeps the whole width of the line on the ground: on one 8 wide its middle stops at 4 -
        // 0.2 = 3.8 from the centre.
        var reach = parts.Ground.Size / 2 - new Vector2(LineRadius);
        // The query is lazy: a point reaches GrowTo only when the loop below asks for it, so
        // points after a connection or the level's end do not grow the line.
        using var steps = Input.Path
            .Select(point => Vector2.Clamp(GameBoard.WorldToLocal(Camera.ViewToWorld(point)), -reach, reach))
            .SelectMany(drag.Line.GrowTo)
            .GetEnumerator();
        while (!drag.Line.IsFinished && !HasEnded && steps.MoveNext())
        {
            // A failed line follows the pointer until it is let go, and nothing more happens to it.
            if (!drag.HasFailed)
            {
                TestStep(drag, steps.Current);
            }
        }
    }

    private void TestStep(Drag drag, Vector2 point)
    {
        var tip = GameBoard.LocalToWorld(point);
        // Colliders are searched in world units, so the radius is scaled with the board: 0.2 at
        // scale 1.25 is 0.25.
        var touched = Colliders.InCircle(tip, LineRadius * ScaleConstant, BoardTags.Layer);
        // Blockers come first: a step that touches both a blocker and the target ball fails, and
        // its coins are not gathered.
        if (touched.FindIndex(collider => collider.Blocks(drag.Line)) is >= 0 and var blocker)
        {
            Log.Info("Hittt : " + touched[blocker].Node.Name + blocker);
            drag.HasFailed = true;
            parts.Marks.ShowXIcon(point + drag.Line.Heading * MarkLead);
            MiniGameVibrateManager.TriggerHeavyImpact();
            SpendMove();
            return;
        }

        drag.GatherCoins(touched);
        if (BoardTags.BallAt(tip) is { isConnected: false } target && target != drag.Start && target.ballId == drag.Start.ballId)
        {
            Connect(drag, target);
        }
    }

    private void Connect(Drag drag, BallInfo target)
    {
        Log.Info("hit target ball");
        TouchEffect(target);
        MiniGameAudioManager.PlaySound(DotConnectAssets.ConnectSound);
        drag.Line.Finish(target.Node.LocalPosition);
        drag.Start.SetConnectedBallAndLineRenderer(target, drag.Line);

        // The goal comes before the move, so that the last move can win.
        parts.Goals.UpdateGoalUI(target.ballId);
        SpendMove();
        // One star, the amount that StartLine takes back when a connected ball is pressed again.
        parts.Bar.AddStar(new EventDispatcher.PushingStarModel(target.Node.Position, 1, randomPos: false), playSound: true);
        CoinCollectingEffect(drag.Coins);
        CountDownAdBreak.CheckShowAdBreak();
    }

    /// <summary>
    /// Called for a connection and for a failure; a line let go before either costs nothing. A
    /// revive refills the moves but leaves TotalMoveCount running.
    /// </summary>
    private void SpendMove()
    {
        TotalMoveCount++;
        parts.Moves.DecreaseMovingTurn();
    }

    private void CoinCollectingEffect(List<MyCoins> coins)
    {
        if (coins.Count == 0)
        {
            return;
        }

        foreach (var (index, coin) in coins.Index())
        {
            coin.MoveCoinAnim(index, parts.Bar);
        }

        // Recorded at once, before the coins land, so that DrawGame leaves these cells empty when
        // the level is drawn again.
        _coinRecord?.Add(coins.Select(coin => coin.Pos));
        BoosterTrackingHelper.TrackClaim(ItemIDSource.Gameplay, ItemType.Coin, coins.Count, currentLevel);
    }

    private void TouchEffect(BallInfo ball) =>
        parts.Marks.TouchEffect(ball.Node, GetTemplate(DotConnectAssets.TouchEffectName(BoardTags.ColourOf(ball.Node))));

    /// <summary>
    /// Reopen calls this as well, because OnFrame no longer handles the release once the level has
    /// ended.
    /// </summary>
    private void ResetStateWhenMouseUp()
    {
        _drag?.Drop();
        _drag = null;
    }
}
