namespace Pebblix.Frame;

/// <summary>One cell of a cheat layout.</summary>
public sealed class PositionMap(int x, int y, int value)
{
    public int x { get; } = x;

    public int y { get; } = y;

    public int value { get; private set; } = value;

    public void SetValue(int value) => this.value = value;
}
