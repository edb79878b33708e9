/*
 * Builds collectible pieces and translates between piece ids and the lists of MechanicData. Ids
 * are grouped by base: an id is the base of its group plus the kind's enum value, and the lookups
 * subtract the base again to get a list index.
 */
namespace PebblixMatch3Kit;

/// <summary>Makes the board's mechanic pieces, and maps their ids to kinds, pictures and effects.</summary>
public sealed class MechanicFactory(MechanicData mechanicData)
{
    public const int CollectibleId = 10;
    public const int BlockerId = 20;
    public const int SlotId = 30;

    public static MechanicFactory Default { get; } = new(MechanicData.Default);

    /// <summary>
    /// Colours lie below 10 and collectibles from 10 to 19. The last arm takes everything from 20
    /// up, slot ids included.
    /// </summary>
    public static TileType GetTileTypeByID(int id) => id switch
    {
        < CollectibleId => TileType.Color,
        < BlockerId => TileType.Collectible,
        _ => TileType.Blocker,
    };

    /// <summary>
    /// A collectible goal whose type has the value 2 gets id 12. Goal types without a mechanic give
    /// 0.
    /// </summary>
    public static int GetMechanicId(LevelGoalData goal) => goal.Type switch
    {
        GoalType.CollectSlots => SlotId + (int)goal.SlotType,
        GoalType.CollectBlockers => BlockerId + (int)goal.BlockerType,
        GoalType.CollectCollectibles => CollectibleId + (int)goal.CollectibleType,
        _ => 0,
    };

    public CollectibleObject CreateCollectibleObj(int type, Node parent)
    {
        var piece = GPoolManager.Ins.Spawn(mechanicData.collectibleObjectPrefab, parent).Require<CollectibleObject>();
        piece.Init(CollectibleId + type, mechanicData.collectibleObjectSprites[type], Color.White);
        // Init sets scaleFactor, so the scale can be applied only after it.
        piece.Node.SetScale(piece.scaleFactor);
        return piece;
    }

    /// <summary>
    /// Id 12 reads index 2. A colour id gives a negative index, which yields null just as an index
    /// past the end does.
    /// </summary>
    public Sprite? GetMechanicSprite(int id) => mechanicData.collectibleObjectSprites.ElementAtOrDefault(id - CollectibleId);

    /// <summary>What flies to the goal when such a piece is collected.</summary>
    public Template? GetMechanicGoalParticle(int id) => mechanicData.collectibleGoalParticles.ElementAtOrDefault(id - CollectibleId);

    /// <summary>What plays at the goal when it lands.</summary>
    public Template? GetMechanicHitGoalParticle(int id) => mechanicData.collectibleHitGoalParticles.ElementAtOrDefault(id - CollectibleId);
}
