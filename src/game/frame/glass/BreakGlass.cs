namespace Pebblix.Frame;

/// <summary>A pane that turns into falling shards. Its node carries a <see cref="Solid"/>.</summary>
/// <param name="BrokenGlassGO">The broken variants, whose children are shards, each with a graphic and a body.</param>
public sealed class BreakGlass(IReadOnlyList<Template> BrokenGlassGO, Template? SoundEmitter = null) : Component
{
    public Node? BrokenGlassInstance { get; private set; }

    public bool BreakSound { get; set; } = true;

    public float SoundEmitterLifetime { get; set; } = 2;

    /// <summary>Zero or less keeps the shards.</summary>
    public float ShardsLifetime { get; set; } = 3;

    public float ShardMass { get; set; } = 0.5f;

    public Color ShardMaterial { get; set; } = Color.White;

    public bool BreakByVelocity { get; set; } = true;

    public float BreakVelocity { get; set; } = 2;

    public bool BreakByImpulse { get; set; }

    public float BreakImpulse { get; set; } = 2;

    public bool BreakByClick { get; set; }

    /// <summary>The share of its velocity that whatever hits the pane keeps.</summary>
    public float SlowdownCoefficient { get; set; } = 0.6f;

    public void BreakIt()
    {
        BrokenGlassInstance = PlaceCopy(Chance.Pick(BrokenGlassGO));
        BrokenGlassInstance.Scale = Node.WorldScale;
        foreach (var shard in BrokenGlassInstance.Children)
        {
            shard.Get<Graphic>()?.Color = ShardMaterial;
            shard.Get<Body>()?.Mass = ShardMass;
        }

        if (BreakSound && SoundEmitter is not null)
        {
            var emitter = PlaceCopy(SoundEmitter).Rotated(Node.WorldRotation);
            emitter.Get<Speaker>()?.Play();
            Tween.Delay(SoundEmitterLifetime, emitter.Destroy, realTime: false);
        }

        if (ShardsLifetime > 0)
        {
            Tween.Delay(ShardsLifetime, BrokenGlassInstance.Destroy, realTime: false);
        }

        // A pane that did not come from the pool must go too.
        Node.SetActive(false);
        GPoolManager.Ins.Despawn(Node);
    }

    protected override void OnFrame()
    {
        if (BreakByClick
            && Input.Pressed
            && Node.Get<Solid>() is { } pane
            && Physics.OverlapSphere(new Vector3(Input.WorldPressPosition, pane.Depth), radius: 0).Contains(pane))
        {
            BreakIt();
        }
    }

    private Node PlaceCopy(Template template) => Scenes.Add(template.Instantiate().At(Node.Position.X, Node.Position.Y));
}
