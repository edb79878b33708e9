namespace Pebblix.Driver;

/// <summary>Works the pointer and the keys as a player would, over several steps. Points are view points.</summary>
internal sealed class Hand(GameRun game)
{
    private const int StepsHeld = 3;
    private const float UnitsInAStep = 40;

    /// <summary>The view point for canvas units counted from the view's top left corner, as commands give them.</summary>
    public static Vector2 FromTopLeft(float x, float y) => new(x - View.Width / 2, View.Height / 2 - y);

    public void Tap(Vector2 point) => Drag([point]);

    /// <summary>Presses at the first point, moves through the others and rests before it lets go, so that nothing is flung.</summary>
    public void Drag(IReadOnlyList<Vector2> points)
    {
        Hold(points);
        Release();
    }

    /// <summary>A drag that does not let go.</summary>
    public void Hold(IReadOnlyList<Vector2> points)
    {
        Input.QueueMove(points[0]);
        Input.QueuePress(points[0]);
        game.Step();
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            var steps = MathF.Ceiling(Vector2.Distance(from, to) / UnitsInAStep);
            for (var step = 1; step <= steps; step++)
            {
                Input.QueueMove(Vector2.Lerp(from, to, step / steps));
                game.Step();
            }
        }

        game.Wait(StepsHeld * Time.UnscaledDelta);
    }

    public void Release()
    {
        Input.QueueRelease(Input.Position);
        game.Step();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Input.QueueWheel(point, new Vector2(0, notches));
        game.Step();
    }

    public void Type(string text)
    {
        Input.QueueText(text);
        game.Step();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.QueueKeyDown(key, modifiers);
        game.Step();
        Input.QueueKeyUp(key);
        game.Step();
    }
}
