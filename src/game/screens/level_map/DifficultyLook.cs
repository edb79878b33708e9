using Pebblix.UiKit;
using static Pebblix.Board.LevelDesign;

namespace Pebblix.Screens;

/// <summary>How the map and the Play button mark a hard level.</summary>
internal sealed record DifficultyLook(Tone Tone, Sprite Icon, string Title)
{
    /// <summary>Null for a normal level, which has no marks.</summary>
    public static DifficultyLook? Of(Difficult difficult) => difficult switch
    {
        Difficult.SuperHard => new(Tone.Purple, Art.Skull, "Super hard"),
        Difficult.UltraHard => new(Tone.Red, Art.Flame, "Ultra hard"),
        _ => null,
    };
}
