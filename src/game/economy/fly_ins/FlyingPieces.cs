using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>The pooled coins, hearts and keys of the fly-ins, and the flight they share: scatter, sag, then dart to the target.</summary>
public static class FlyingPieces
{
    public const float DefaultFlightSeconds = 0.4f;

    private const float ScatterSeconds = 0.4f;
    private const float ScatterReach = 1.5f;
    private const float SagSeconds = 0.2f;

    public static Template Coin { get; } = Piece("FlyingCoin", () => Art.Coin, 104);

    public static Template Heart { get; } = Piece("FlyingHeart", () => Art.Heart, 104);

    public static Template UnlimitedHeart { get; } = Piece("FlyingUnlimitedHeart", () => Art.HeartInfinite, 120);

    public static Template Star { get; } = Piece("FlyingStar", () => Art.Star, 120);

    public static Template Key { get; } = Piece("FlyingKey", () => Art.Key, 130);

    public static float SecondsToLand(float flightSeconds) => ScatterSeconds + SagSeconds + flightSeconds;

    public static Node Spawn(Template template, Node parent, Vector2 position, float scale = 1)
    {
        var piece = GPoolManager.Ins.Spawn(template, parent) ?? template.Instantiate(parent);
        piece.Position = position;
        return piece.Scaled(scale);
    }

    /// <summary>Flies a piece and returns it to the pool.</summary>
    public static void Fly(Node piece, Node target, float flightSeconds, Action? landed)
    {
        var scattered = piece.Position + RandomOffset(-ScatterReach, ScatterReach);
        Tween.Sequence(piece)
            .Append(piece.MoveTo(scattered, ScatterSeconds))
            .Append(piece.MoveTo(scattered + RandomOffset(-1, 0), SagSeconds))
            .Append(piece.MoveTo(target.Position, flightSeconds))
            .Join(piece.ScaleTo(1, flightSeconds))
            .OnComplete(() =>
            {
                GPoolManager.Ins.Despawn(piece);
                landed?.Invoke();
            });
    }

    // A piece scatters, or comes in, past the view's edge, so in a wide window it flies on over the sides as confetti does.
    private static Template Piece(string name, Func<Sprite> art, float size) => new(name, () =>
    {
        var piece = Ui.Icon(art(), size, out var image);
        image.RunsPastView = true;
        return piece;
    });

    private static Vector2 RandomOffset(float min, float max) => new(Chance.Range(min, max), Chance.Range(min, max));
}
