namespace Pebblix.Protocol;

/// <summary>The length of a team's name, which the server holds to and the team forms check and say before they send one.</summary>
public static class TeamNames
{
    public const int Shortest = 4;

    public const int Longest = 16;
}
