/*
 * Builds two roots, a node of randomly placed dots and a canvas of outlined captions with order 1.
 * Each dot carries a component that moves it on every frame, so the positions keep changing while
 * the captions stand still.
 */
namespace Pebblix.Driver;

/// <summary>300 moving sprites under 20 labels: the load by which the engine's speed is judged.</summary>
internal static class BenchmarkScene
{
    private const int Sprites = 300;
    private const int Labels = 20;

    private static readonly string[] Colours = ["red", "orange", "green", "blue", "purple"];

    public static IEnumerable<Node> Build()
    {
        yield return new Node("Dots").With(Enumerable.Range(0, Sprites).Select(Dot));
        yield return Canvas.Create("Labels", order: 1).With(Enumerable.Range(0, Labels).Select(Caption));
    }

    /// <summary>
    /// The colours repeat every five dots, so dot 7 is green. The number also serves as phase, in
    /// radians, so successive dots head in different directions.
    /// </summary>
    private static Node Dot(int number) =>
        new Node("Dot")
            .At(Chance.Range(-Camera.HalfWidth, Camera.HalfWidth), Chance.Range(-Camera.HalfHeight, Camera.HalfHeight))
            .Add(new SpriteRenderer(Sprite.Load($"art/board/dot_{Colours[number % Colours.Length]}")) { Size = new Vector2(0.6f) })
            .Add(new Circling(phase: number));

    /// <summary>
    /// Each caption gets a twentieth of the view's height and sits half a share in: the first is
    /// 1/40 down from the top, the last 39/40.
    /// </summary>
    private static Node Caption(int number) =>
        new Node("Caption")
            .Sized(600, 80)
            .At(Anchor.Top, y: -(number + 0.5f) * View.Height / Labels)
            .Add(new Label($"Level {number + 1}", TextStyle.Default with { OutlineWidth = 5, OutlineColor = Color.Black }));

    /// <summary>Moves its node round a small circle.</summary>
    private sealed class Circling(float phase) : Component
    {
        protected override void OnFrame()
        {
            // The sine and cosine give a direction of length one that turns with time. Scaling by
            // Delta keeps the speed the same at any frame rate; the steps add up to a circle of
            // radius about one that passes through the starting place.
            var (sin, cos) = MathF.SinCos(phase + Time.Elapsed);
            Node.LocalPosition += new Vector2(cos, sin) * Time.Delta;
        }
    }
}
