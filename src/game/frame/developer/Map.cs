namespace Pebblix.Frame;

/// <summary>A grid of cell values for a cheat layout.</summary>
public sealed class Map
{
    public Map(int height, int width) => Create(height, width);

    public List<PositionMap> map { get; private set; } = [];

    public void Create(int height, int width) =>
        map = [.. from x in Enumerable.Range(0, height) from y in Enumerable.Range(0, width) select new PositionMap(x, y, 0)];

    /// <summary>The cell's index, or -1.</summary>
    public int Find(int x, int y) => map.FindIndex(cell => cell.x == x && cell.y == y);

    public void SetupValue(int x, int y, int value) => map.ElementAtOrDefault(Find(x, y))?.SetValue(value);

    public int GetValue(int x, int y) => map[Find(x, y)].value;
}
