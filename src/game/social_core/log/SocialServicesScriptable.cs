namespace Pebblix.SocialCore;

/// <summary>The social core's settings.</summary>
public sealed class SocialServicesScriptable
{
    public bool EnableInfoLog { get; set; }

    public bool EnableErrorLog { get; set; }
}
