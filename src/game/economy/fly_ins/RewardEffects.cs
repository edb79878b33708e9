using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>The showers, sparkles and squashes that the fly-ins are made of.</summary>
public static class RewardEffects
{
    public const int MostInShower = 10;

    private const float SquashedScale = 0.9f;
    private const float SquashSeconds = 0.05f;

    public static ParticleStyle SparkleStyle => new(Art.Sparkle)
    {
        Burst = 9,
        Lifetime = (0.3f, 0.55f),
        Radius = (10, 30),
        Speed = (220, 460),
        Drag = 4,
        Size = (36, 72),
        Spin = (-180, 180),
        SizeOverLife = ParticleStyle.Twinkle,
        Colors = [Color.White, Tone.Gold.Light, Tone.Gold.Body],
    };

    public static ParticleStyle ShowerStyle(Sprite sprite) => new(sprite)
    {
        Duration = 0.5f,
        Lifetime = 1,
        Radius = (20, 70),
        Speed = (450, 900),
        Drag = 4,
        Size = 116,
        Rotation = (-20, 20),
        SizeOverLife = new Curve((0, 0.2f), (0.15f, 1.15f), (0.7f, 1), (1, 0.8f)),
    };

    /// <summary>Starts a shower of its own, so that its listeners are nobody else's. It removes itself.</summary>
    public static ParticleEmitter Shower(Node parent, Sprite sprite, int amount, Node target)
    {
        var shower = new ParticleEmitter(ShowerStyle(sprite)) { Attractor = target, RateOverLifetime = Math.Min(amount, MostInShower) };
        PlayOnce("Shower", shower, parent).SetAsFirstSibling();
        return shower;
    }

    public static void Sparkle(Node? parent, Vector2 position, float scale = 1) =>
        PlayOnce("Sparkle", new ParticleEmitter(SparkleStyle), parent).Scaled(scale).Position = position;

    /// <param name="atDeepest">Runs as the node starts to spring back.</param>
    public static void Squash(Node node, Action? atDeepest = null) =>
        Tween.Sequence(node)
            .Append(node.ScaleTo(SquashedScale, SquashSeconds).OnComplete(atDeepest))
            .Append(node.ScaleTo(1, SquashSeconds));

    /// <summary>Makes the counter around a landing point give under a coin.</summary>
    public static void HitCounter(Node landingPoint) =>
        Squash(landingPoint.Parent ?? landingPoint, () => landingPoint.GetInParent<CoinsUI>()?.playParticle());

    /// <summary>Pops an item up, holds it, jumps it onto a target and destroys it there.</summary>
    /// <param name="onJump">Runs as the item leaves its place.</param>
    public static void PopAndJump(
        Node item, Node target, float delay, float jumpHeight, float jumpSeconds, float endScale, Action? onJump = null)
    {
        const float SparkleScale = 1.2f;
        item.SetScale(0);
        Tween.Sequence(item)
            .AppendInterval(delay)
            .AppendCallback(() => Sparkle(item.Parent, item.Position, SparkleScale))
            .Append(item.ScaleTo(1.1f, 0.4f).SetEase(Ease.OutBack))
            .Append(item.ScaleTo(1, 0.1f))
            .AppendInterval(0.3f)
            .AppendCallback(() => onJump?.Invoke())
            .Append(item.JumpTo(target.Position, jumpHeight, 1, jumpSeconds))
            .Insert(delay + 1, item.ScaleTo(endScale, 0.2f))
            .OnComplete(() =>
            {
                SoundMusicManager.PlaySoundBoosterImpact();
                SoundMusicManager.playVibrateLow();
                Sparkle(item.Parent, item.Position, SparkleScale);
                Squash(target);
                item.Destroy();
            });
    }

    private static Node PlayOnce(string name, ParticleEmitter emitter, Node? parent)
    {
        var node = new Node(name).Add(emitter);
        emitter.Stopped += node.Destroy;
        node.SetParent(parent);
        return node;
    }
}
