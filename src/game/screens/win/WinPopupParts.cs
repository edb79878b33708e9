using Pebblix.Economy;
using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>The objects that the win popup drives.</summary>
public sealed record WinPopupParts
{
    public required PiggyBankAnimationController PiggyPanel { get; init; }

    public required Node MainPanel { get; init; }

    public required Node LabelPart { get; init; }

    public required Node GachaPart { get; init; }

    public required Node ButtonPart { get; init; }

    public required Label Stars { get; init; }

    public required Label MultipliedStars { get; init; }

    public required IncreasingTextAnim CountUp { get; init; }

    public required MultiplierBar Multiplier { get; init; }

    public required StatusButton VideoButton { get; init; }

    /// <summary>Five, in the order in which they go off.</summary>
    public required IReadOnlyList<Node> Fireworks { get; init; }

    /// <summary>What turns the rays behind the star.</summary>
    public required Spin Rays { get; init; }
}
