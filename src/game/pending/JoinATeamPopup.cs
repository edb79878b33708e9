namespace Pebblix.SocialScreens;

/// <summary>Invites the player to join a team.</summary>
public static class JoinATeamPopup
{
    public static bool isJoin => true;

    public static void Save()
    {
    }
}
