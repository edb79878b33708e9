namespace Pebblix.UiKit;

/// <summary>Turns its node steadily, whatever the time scale is.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void OnFrame() => Node.Rotation = (Node.Rotation + degreesPerSecond * Time.UnscaledDelta) % 360;
}
