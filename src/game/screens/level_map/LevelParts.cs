namespace Pebblix.Screens;

/// <summary>The objects of one map node.</summary>
/// <param name="Body">Everything but the dotted line; the zig-zag shifts it sideways.</param>
/// <param name="Reveal">Sweeps over the background as the node unlocks.</param>
/// <param name="Plate">Words at the node's foot, for when an icon has taken the number's place.</param>
/// <param name="Ring">Waves around the current node.</param>
/// <param name="Reward">The marker of a gift or a chest.</param>
public sealed record LevelParts(
    Node Body,
    Box Border,
    Image Background,
    Image Reveal,
    Label Number,
    Image Icon,
    Label Plate,
    Node Crown,
    Node Ring,
    Image Reward,
    BlockLineManager Line);
