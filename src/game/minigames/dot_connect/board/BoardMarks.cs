namespace MiniGames.M06DC;

/// <summary>The passing effects on a bonus board. They come from the game's pool, and must go back before the board goes.</summary>
public sealed class BoardMarks : Component
{
    private const float SparkDelay = 0.08f;

    private static readonly Vector2[] Squashes = [new(0.35f, -0.33f), new(-0.33f, 0.35f)];

    /// <summary>Squashes a ball, and lets sparks fly if there is a template for them.</summary>
    public void TouchEffect(Node ball, Template? sparks = null)
    {
        // Only the picture gives: a ball's reach must not change under the pointer.
        var picture = ball.Children[0];
        picture.CompleteTweens();
        picture.PunchScale(Chance.Pick(Squashes), 0.3f, vibrato: 0, elasticity: 0);
        if (sparks is not null)
        {
            Tween.Delay(SparkDelay, () => Spawn(sparks, ball.LocalPosition)).SetTarget(this);
        }
    }

    public void ShowXIcon(Vector2 point)
    {
        var mark = Spawn(DotConnectAssets.XMark, point);
        var picture = mark.Require<SpriteRenderer>();
        picture.Alpha = 1;
        picture.FadeTo(0, 0.5f).SetDelay(1).SetTarget(this).OnComplete(() => GPoolManager.Ins.Despawn(mark));
    }

    public void Clear()
    {
        this.KillTweens();
        Array.ForEach([.. Node.Children], GPoolManager.Ins.Despawn);
    }

    private Node Spawn(Template template, Vector2 point) => GPoolManager.Ins.Spawn(template, Node).Scaled(1).At(point.X, point.Y);
}
