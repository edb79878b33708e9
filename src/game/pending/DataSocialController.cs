namespace SocialServices.Demo.Advance;

/// <summary>Provides the social screens with the game's values and the team rules.</summary>
public class DataSocialController
{
    public static DataSocialController instance { get; } = new();

    public virtual int GetLevelToShowTeamChat() => 21;

    public virtual int GetCurrentScoreLeaderboard() => Pebblix.SaveGameManager.Ins._userData.currentLevel;
}
