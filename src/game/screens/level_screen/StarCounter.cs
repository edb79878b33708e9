using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>Flies stars to its icon and counts each as it lands.</summary>
/// <param name="sky">The parent of the stars in flight.</param>
public sealed class StarCounter(Node icon, Label number, Node sky) : Component
{
    private const float starOffset = 0.4f;
    private const float SecondsBetweenStars = 0.1f;

    private static readonly Template Star = new("FlyingStar", () => Ui.Icon(Art.Star, 96));

    public Node Icon => icon;

    /// <summary>A star may be taken back before it has landed; the counter then shows no less than 0.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            number.Text = $"{Math.Max(0, value)}";
        }
    }

    public void Add(EventDispatcher.PushingStarModel stars, Action? landed = null)
    {
        for (var i = 0; i < stars.number; i++)
        {
            var spread = stars.randomPos ? new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)) * starOffset : default;
            var star = GPoolManager.Ins.Spawn(Star, sky).Scaled(1);
            star.Position = stars.position + spread;
            Tween.Sequence(star)
                .AppendInterval(i * SecondsBetweenStars)
                .Append(star.MoveYTo(star.Position.Y - 1, 0.25f))
                .Append(star.MoveTo(icon.Position, 0.5f).SetEase(Ease.InBack))
                .AppendCallback(Land + landed)
                .Append(star.ScaleTo(0, 0.3f))
                .OnComplete(() => GPoolManager.Ins.Despawn(star));
        }
    }

    /// <summary>Back to none, with no star left in flight.</summary>
    public void Reset()
    {
        foreach (var star in sky.Children.ToArray())
        {
            star.KillTweens();
            GPoolManager.Ins.Despawn(star);
        }

        Count = 0;
    }

    private void Land()
    {
        Count++;
        icon.KillTweens();
        icon.Scaled(1).ShakeScale(0.5f, 0.09f, vibrato: 1, randomness: 0);
    }
}
