/*
 * Shows a pill with the difficulty's name for super hard and ultra hard levels and hides it for
 * others. Build hands the row's box, label and left icon to the component, and Show restyles them
 * at each call.
 */
using Pebblix.UiKit;
using static Pebblix.Board.LevelDesign;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>Names a hard level's difficulty, with one warning mark for super hard and two for ultra hard.</summary>
public sealed class DifficultyBanner(Box band, Label txtDetail, Node exclamationMarkLeft) : Component
{
    private const float TextSize = 56;

    public static Node Build(out DifficultyBanner banner) =>
        Row(16, Icon(Art.Warning, 72).Out(out var left), Text("", TextStyles.Ink(TextSize), out var detail), Icon(Art.Warning, 72))
            .Named("Difficulty").On(Surfaces.Pill, new Insets(44, 12)).Out(out var row)
            .Add(new DifficultyBanner(row.Require<Box>(), detail, left), out banner);

    public void Show(Difficult difficult)
    {
        var tone = InitDataLevel.ThemeOf(difficult).Tone;
        Node.SetActive(difficult is Difficult.SuperHard or Difficult.UltraHard);
        band.Style = Surfaces.Badge(tone);
        txtDetail.Style = TextStyles.On(tone, TextSize);
        // Other difficulties get "Super Hard" too, but the row is inactive for them.
        txtDetail.Text = difficult == Difficult.UltraHard ? "Ultra Hard" : "Super Hard";
        // Only the left mark is switched; the right one comes and goes with the row.
        exclamationMarkLeft.SetActive(difficult == Difficult.UltraHard);
    }
}
