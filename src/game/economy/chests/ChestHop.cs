namespace Pebblix.Economy;

/// <summary>The crouch, leap and landing with which a chest or a capsule bursts open.</summary>
internal static class ChestHop
{
    /// <summary>The stillness before a chest crouches.</summary>
    public const float Suspense = 0.4f;

    private const float Height = 100;
    private const float SquashSeconds = 0.12f;
    private const float FlightSeconds = 0.22f;

    /// <summary>Appends the hop of a node whose pivot is at its foot; <paramref name="atTop"/> opens it.</summary>
    public static Sequence AppendHop(this Sequence sequence, Node chest, float restY, float scale, Action atTop) =>
        sequence
            .Append(chest.ScaleTo(new Vector2(scale + 0.2f, scale - 0.2f), SquashSeconds))
            .AppendInterval(0.07f)
            .Append(chest.AnchorMoveYTo(restY + Height, FlightSeconds))
            .Join(chest.ScaleTo(scale, SquashSeconds))
            .AppendCallback(atTop)
            .Append(chest.AnchorMoveYTo(restY, FlightSeconds).SetEase(Ease.InQuad))
            .Append(chest.ScaleTo(new Vector2(scale + 0.1f, scale - 0.1f), SquashSeconds))
            .Append(chest.ScaleTo(scale, SquashSeconds));
}
