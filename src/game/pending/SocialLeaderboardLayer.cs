namespace SocialServices.Demo.Advance;

/// <summary>The single-page leaderboard.</summary>
public class SocialLeaderboardLayer : SocialServiceNode;
