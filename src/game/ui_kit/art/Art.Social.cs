namespace Pebblix.UiKit;

// Players, teams, ranks and the pictures of empty lists.
public static partial class Art
{
    public const int MedalCount = 3;

    // Profiles and teams store positions in these lists: add only at the end.
    private static readonly string[] Avatars =
        ["cat", "bear", "panda", "fox", "rabbit", "frog", "pig", "owl", "penguin", "dog", "chick", "koala"];

    private static readonly string[] AvatarFrames = ["wood", "blue", "pink", "silver", "gold", "royal"];

    private static readonly string[] TeamBadges =
        ["star", "heart", "crown", "leaf", "bolt", "rocket", "flame", "flower", "gem", "paw", "trophy", "butterfly"];

    public static int AvatarCount => Avatars.Length;
    public static int AvatarFrameCount => AvatarFrames.Length;
    public static int TeamBadgeCount => TeamBadges.Length;

    public static Sprite EmptyChat => Get("social/empty_chat");
    public static Sprite EmptyLeaderboard => Get("social/empty_leaderboard");
    public static Sprite EmptyLocked => Get("social/empty_locked");
    public static Sprite EmptyMail => Get("social/empty_mail");
    public static Sprite EmptyOffline => Get("social/empty_offline");
    public static Sprite EmptySearch => Get("social/empty_search");
    public static Sprite EmptyTeam => Get("social/empty_team");
    public static Sprite MedalPlain => Get("social/medal_plain");

    public static Sprite Avatar(int index) => Get("social/avatar_" + Cycle(Avatars, index));

    /// <summary>Lies over an avatar of the same size.</summary>
    public static Sprite AvatarFrame(int index) => Get("social/frame_" + Cycle(AvatarFrames, index));

    public static Sprite TeamBadge(int index) => Get("social/badge_" + Cycle(TeamBadges, index));

    /// <summary>Gold (0), silver or bronze, with its place written on it.</summary>
    public static Sprite Medal(int index) => Get($"social/medal_{Math.Clamp(index + 1, 1, MedalCount)}");
}
