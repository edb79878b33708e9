using Pebblix.Board;

namespace PebblixMatch3Kit;

/// <summary>A piece that nothing links or breaks: it is collected by reaching the bottom row.</summary>
public sealed class CollectibleObject(SpriteRenderer avatar) : DefaultBall(avatar)
{
    private const float CollectibleScale = 0.72f;

    public override void Init(int id, Sprite sprite, Color color)
    {
        SetID(id);
        SetSprite(sprite);
        isClickable = true;
        scaleFactor = CollectibleScale;
        tileType = TileType.Collectible;
        Log.Info($"init of {id} in collectible");
    }

    public override void PrintMe() => Log.Info($"print me: {id} in collectible function");
}
