using Pebblix.Services;

namespace Pebblix.SocialScreens;

/// <summary>The ids under which the server keeps the two leaderboards.</summary>
public sealed class SocialBoardSettings
{
    public static SocialBoardSettings Current => GameSettings.Load<SocialBoardSettings>("SocialBoards") ?? new();

    public string Players { get; init; } = "";

    public string Teams { get; init; } = "";
}
