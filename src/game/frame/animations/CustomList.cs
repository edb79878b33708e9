namespace OrvaneLibs;

/// <summary>A fixed list of graphics.</summary>
public sealed class CustomList(IEnumerable<Graphic> graphics)
{
    public Graphic[] list { get; } = [.. graphics];
}
