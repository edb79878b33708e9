namespace SocialServices.Demo.Advance;

/// <summary>Sample values that stand in for a game's.</summary>
public sealed class GameDataDemo
{
    public int CurrentGold { get; set; }

    public int CurrentLevel { get; set; }

    public int RecommendedTeamLimit { get; set; }
}
