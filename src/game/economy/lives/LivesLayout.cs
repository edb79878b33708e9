/*
 * Builds the two lives counters on a shared look. Build makes the one that can be tapped and
 * carries a notice, and Plain the one for popups. Both let Dress put the count and the unlimited
 * mark on the heart before the readout component takes them over.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The lives counters: a heart that carries the count, and the time beside it.</summary>
public static class LivesLayout
{
    private const float Width = 270;

    /// <summary>The home screen's, with a plus.</summary>
    public static Node Build(out LivesUI lives)
    {
        // The notice hangs below the counter and lets taps through, as its canvas group blocks no
        // input.
        var counter = Counter(Art.Heart, out var time, out var heart, out var button, Width).Named("LivesCounter").With(
            new Node("Notice").At(80, -200).With(
                Row(0, Text("Your lives are full!", TextStyles.Body)).On(Surfaces.Card, new Insets(36, 18, 36, 30))
                    .Add(new CanvasGroup { BlocksInput = false }, out var notice).Inactive()));
        Dress(heart.Node, time, out var count, out var mark);
        // The plus is looked up by its path, so renaming a node inside Counter makes this throw as
        // the screen is built.
        var plus = counter.Find("Face/Plus") ?? throw new InvalidOperationException("The counter has no plus.");
        counter.Add(new LivesUI(count, time, heart.Node, mark, plus, notice), out lives);
        button.Clicked += lives.OnShowPopupHearts;
        return counter;
    }

    /// <summary>A popup's, which takes no taps.</summary>
    public static Node Plain(out HeartsUI hearts)
    {
        var counter = Counter(Art.Heart, out var time, out var heart, Width).Named("HeartsCounter");
        Dress(heart.Node, time, out var count, out var mark);
        return counter.Add(new HeartsUI(count, time, heart.Node, mark), out hearts);
    }

    /// <summary>
    /// The count and the mark share the heart, so the mark starts inactive and LivesReadout shows
    /// one or the other.
    /// </summary>
    private static void Dress(Node heart, Label time, out Label count, out Node unlimitedMark)
    {
        time.Node.Named("LivesTime");
        heart.With(
            Text("", TextStyles.On(Tone.Red, 54), out count, 80).Named("LivesCount").At(0, 5),
            Icon(Art.HeartInfinite, heart.Width).Named("UnlimitedLives").Inactive().Out(out unlimitedMark));
    }
}
