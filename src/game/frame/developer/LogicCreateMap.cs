namespace Pebblix.Frame;

/// <summary>Lays out the cheat map: a line of four marked cells.</summary>
public sealed class LogicCreateMap : Component
{
    private const int Side = 6;

    public static Map? MapCheat { get; private set; }

    protected override void OnStart()
    {
        MapCheat = new Map(Side, Side);
        for (var x = 1; x < Side - 1; x++)
        {
            MapCheat.SetupValue(x, y: 1, value: 1);
        }
    }
}
