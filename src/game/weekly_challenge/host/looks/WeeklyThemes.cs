/*
 * Turns each skin into a ThemeData, whose templates call the shared layouts with that skin.
 */
using ORVGameEvent.WeeklyChallenge;

namespace Pebblix.Weekly;

/// <summary>Dresses the one set of layouts in each skin.</summary>
internal static class WeeklyThemes
{
    /// <summary>
    /// The list keeps the order of WeeklySkin.All, so a theme's place here equals its skin's Index.
    /// Each lambda holds its own skin and builds nodes when its template is used, not while this
    /// list is made. The main popup likewise reads CheckPointManager from the dependencies at that
    /// later time, so the dependencies object must live as long as the templates.
    /// </summary>
    public static List<ThemeData> Build(WeeklyDependencies dependencies) =>
    [
        .. WeeklySkin.All.Select(skin => new ThemeData
        {
            DoubleCollectIcon = skin.Object,
            MainButton = new("WeeklyPanel", () => WeeklyHomeLayout.MainButton(skin)),
            OfferButton = new("WeeklyOfferButton", () => WeeklyOfferLayout.HomeButton(skin)),
            ShopButton = new("WeeklyOfferCard", () => WeeklyOfferLayout.ShopCard(skin)),
            CheckPoint = new("CheckPoint", () => CheckPointLayout.Build(skin)),
            ThemeObject = new("WeeklyObject", () => WeeklyLevelLayout.Rider(skin)),
            GameplayIcon = new("WeeklyIcon", () => WeeklyLevelLayout.Counter(skin)),
            CollectResultIcon = new("WeeklyResult", () => WeeklyLevelLayout.Result(skin)),
            Popups = new Dictionary<PopupID, Template>
            {
                [PopupID.Main] = new(nameof(MainPopup), () => WeeklyPopupLayout.Main(skin, dependencies.CheckPointManager)),
                [PopupID.Offer] = new(nameof(OfferPopup), () => WeeklyPopupLayout.Offer(skin)),
                [PopupID.Notification] = new(nameof(NotificationPopup), () => WeeklyPopupLayout.Notification(skin)),
            },
        }),
    ];
}
