namespace Pebblix.Frame;

/// <summary>Base of the probes that draw a physics query as thin lines, seen from the front.</summary>
public abstract class PhysicsProbe : Component
{
    protected static readonly Color Red = new(1, 0, 0);

    private const float LineWidth = 0.02f;
    private const int CirclePoints = 32;

    private readonly Dictionary<int, LineRenderer> _marks = [];

    protected Vector3 Center => Node.Get<Solid>()?.Center ?? new Vector3(Node.Position, 0);

    /// <summary>Replaces the mark of that number with a sphere's outline.</summary>
    protected void ShowSphere(int mark, Vector3 center, float radius, Color color) =>
        ShowLine(mark, color, Enumerable.Range(0, CirclePoints + 1).Select(i =>
            center.AsVector2() + Vector2.Transform(new Vector2(radius, 0), Matrix3x2.CreateRotation(MathF.Tau * i / CirclePoints))));

    protected void ShowLine(int mark, Color color, IEnumerable<Vector2> points)
    {
        if (!_marks.TryGetValue(mark, out var line))
        {
            _marks[mark] = line = new LineRenderer(LineWidth, short.MaxValue) { UseWorldSpace = true };
            Node.Add(line);
        }

        line.Color = color;
        line.SetPoints(points);
    }
}
