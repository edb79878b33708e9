/*
 * Builds the rating popup and sends both its button and its cross through RatePopup, whose close
 * also runs the callback that follows closing.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>Five stars in an arc over the request for a rating.</summary>
internal static class RatePopupLayout
{
    public static Node Build()
    {
        // For i from -2 to 2 the sizes are 126, 148, 170, 148 and 126, the heights -32, 7, 20, 7
        // and -32, and the tilt goes from 20 to -20 degrees, which makes the arc.
        var stars = Enumerable.Range(-2, 5)
            .Select(i => Icon(Art.Star, 170 - 22 * Math.Abs(i)).At(i * 138, 20 - 13 * i * i).Rotated(-10 * i));
        var node = Popups.Framed("Rate Us", out var frame,
                Group(Popups.ContentWidth, 270, stars).Add(new Box(Surfaces.Well)),
                Text("Enjoying Pebblix?", TextStyles.Heading),
                Paragraph("A rating helps other players find the game.", TextStyles.Body, Popups.ContentWidth - 80),
                Buttons.Green("Rate", out var rate).Named("RateButton"))
            .Named("RatePopup").Add(new RatePopup(frame), out var popup);
        rate.Clicked += popup.onClickRateUs;
        frame.CloseButton?.Clicked += popup.close;
        return node;
    }
}
