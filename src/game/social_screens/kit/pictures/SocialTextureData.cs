using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>The pictures of the social screens.</summary>
/// <param name="FlagSprites">Each is named by its country's code.</param>
/// <param name="ListOrdinalNumbersSprites">First, second, third, and one for every later place.</param>
public sealed record SocialTextureData(
    IReadOnlyList<Sprite> FlagSprites,
    IReadOnlyList<Sprite> AvatarSprites,
    IReadOnlyList<Template> FrameSprites,
    IReadOnlyList<Sprite> Badges,
    IReadOnlyList<Sprite> ListOrdinalNumbersSprites,
    InitItemMember InitItemMember)
{
    /// <summary>The pictures that come with the game.</summary>
    public static SocialTextureData Load() => new(
        [.. Countries.Load().Keys.Select(code => Sprite.Load("third_party/flags/" + code)).OfType<Sprite>()],
        [.. Enumerable.Range(0, Art.AvatarCount).Select(Art.Avatar)],
        [.. Enumerable.Range(0, Art.AvatarFrameCount).Select(Frame)],
        [.. Enumerable.Range(0, Art.TeamBadgeCount).Select(Art.TeamBadge)],
        [.. Enumerable.Range(0, Art.MedalCount).Select(Art.Medal), Art.MedalPlain],
        new InitItemMember(Surfaces.OwnRow, Tone.Green.Shade));

    private static Template Frame(int index) => new($"Frame{index}", () => Ui.Page("Frame").Add(new Image(Art.AvatarFrame(index))));
}
