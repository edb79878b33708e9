/*
 * Gives each test a fresh stage with a Screen canvas already in the scene. The pointer helpers
 * queue events and then run one step, so a test can check the outcome right after the call.
 */
namespace Pebblix.Engine.Tests;

/// <summary>A stage with one canvas in the camera's space, and a hand that works the pointer.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => Scenes.Add(Screen);

    /// <summary>
    /// Declared before Screen, so the stage exists when the canvas is created and the constructor
    /// adds it.
    /// </summary>
    protected TestStage Game { get; } = new();

    protected Node Screen { get; } = Canvas.Create("Screen", 0);

    public void Dispose() => Game.Dispose();

    protected static Node Plate(string name, float width = 200, float height = 200) =>
        new Node(name).Sized(width, height).Add(new Image { RaycastTarget = true });

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected} but found {actual}.");

    protected void Press(float x, float y) => Send(Input.QueuePress, x, y);

    protected void Move(float x, float y) => Send(Input.QueueMove, x, y);

    protected void Release() => Send(Input.QueueRelease, Input.Position.X, Input.Position.Y);

    /// <summary>
    /// Press and release share one step, unlike Press followed by Release, which takes two.
    /// </summary>
    protected void Tap(float x, float y)
    {
        Input.QueuePress(new Vector2(x, y));
        Send(Input.QueueRelease, x, y);
    }

    private void Send(Action<Vector2> queue, float x, float y)
    {
        queue(new Vector2(x, y));
        Game.Step();
    }
}
