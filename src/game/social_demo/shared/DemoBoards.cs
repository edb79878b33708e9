using Pebblix.Services;
using Pebblix.SocialScreens;

namespace Pebblix.SocialDemo;

/// <summary>The ids of the demonstrations' leaderboards, which are apart from the game's.</summary>
public static class DemoBoards
{
    public static string Players => Settings.Players;

    public static string Teams => Settings.Teams;

    private static SocialBoardSettings Settings => GameSettings.Load<SocialBoardSettings>("DemoBoards") ?? new();
}
