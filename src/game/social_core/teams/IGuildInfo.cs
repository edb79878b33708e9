namespace Pebblix.SocialCore;

/// <summary>What every record of a team has.</summary>
public interface IGuildInfo
{
    string id { get; set; }

    string name { get; set; }

    string description { get; set; }
}
