/*
 * Bundles the sprites and templates of the collectible pieces. Default reads the pictures from
 * Art, and Of derives both particle lists from that one array, so an index means the same kind in
 * all three lists. The goal-hit effect is the same for each kind.
 */
using Pebblix.Board;
using Pebblix.UiKit;

namespace PebblixMatch3Kit;

/// <summary>The pictures and templates of the board's mechanics; the lists go by <see cref="CollectibleType"/>.</summary>
public sealed record MechanicData(
    IReadOnlyList<Sprite> collectibleObjectSprites,
    IReadOnlyList<Template> collectibleGoalParticles,
    IReadOnlyList<Template> collectibleHitGoalParticles,
    Template collectibleObjectPrefab)
{
    public static MechanicData Default { get; } = Of([.. Enumerable.Range(0, Art.CollectibleCount).Select(Art.Collectible)]);

    private static MechanicData Of(Sprite[] sprites) => new(
        sprites,
        [.. sprites.Select(PieceTemplates.FlyingCollectible)],
        [.. sprites.Select(_ => BoardEffects.GoalHit)],
        PieceTemplates.Collectible);
}
