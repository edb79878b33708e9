namespace ORVGameEvent.WeeklyChallenge;

/// <summary>One theme's picture and the templates of all that is shown in it.</summary>
public sealed class ThemeData
{
    /// <summary>The theme's object, which also stands for the double-collect booster.</summary>
    public required Sprite DoubleCollectIcon { get; init; }

    public required Template MainButton { get; init; }

    public required Template OfferButton { get; init; }

    public required Template ShopButton { get; init; }

    public required Template CheckPoint { get; init; }

    /// <summary>What rides on a dot.</summary>
    public required Template ThemeObject { get; init; }

    public required Template GameplayIcon { get; init; }

    public required Template CollectResultIcon { get; init; }

    public required IReadOnlyDictionary<PopupID, Template> Popups { get; init; }
}
