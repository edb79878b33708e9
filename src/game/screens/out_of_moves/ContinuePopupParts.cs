namespace Pebblix.Screens;

/// <summary>The objects that the out-of-moves popup drives.</summary>
public sealed record ContinuePopupParts
{
    public required GoalShelf MissingGoals { get; init; }

    /// <summary>Shown in place of the goals in a bonus level.</summary>
    public required Node BonusMessage { get; init; }

    public required StatusButton VideoButton { get; init; }

    public required Node VideoIcon { get; init; }

    public required WeeklyWarning Warning { get; init; }

    public required ContinueOffers Offers { get; init; }

    public required PlusMovesEffect PlusMoves { get; init; }
}
