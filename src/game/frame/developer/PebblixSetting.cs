namespace Pebblix.Frame;

/// <summary>The developers' settings.</summary>
public sealed class PebblixSetting
{
    private static readonly StageLocal<PebblixSetting> instance = new();

    public static PebblixSetting Instance => instance.Value;

    /// <summary>The stored switch, which has no effect.</summary>
    public bool useCheat { get; private set; }

    /// <summary>Always reads off, whatever was stored, so that no cheat can reach a player.</summary>
    public bool UseCheat
    {
        get => false;
        set => Instance.useCheat = value;
    }
}
