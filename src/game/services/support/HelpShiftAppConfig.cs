namespace Molvar.HelpShift;

/// <summary>The settings of the game's own customer support desk.</summary>
public sealed class HelpShiftAppConfig
{
    public const string Section = "Support";

    public PlatformConfig Android { get; init; } = new();

    /// <summary>Where the support desk is, and under which name it knows the game.</summary>
    public sealed class PlatformConfig
    {
        public string DOMAIN_NAME { get; init; } = "";

        public string APP_ID { get; init; } = "";
    }
}
