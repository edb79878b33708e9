/*
 * Places the theme's icon on the level screen and animates matches towards it. OnShow takes the
 * themed copy and leaves it zeroed and hidden; each match then sends a pooled image along a curve,
 * and Land counts it, which reveals the icon. Matches arrive through static events, subscribed
 * only while this component is enabled. Without a themed copy a match is ignored, so OnShow has to
 * succeed once first.
 */
using ORVGameEvent.ObjectPool;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The level screen's place for the theme's icon. It flies each collected object there and counts it as it lands.</summary>
public sealed class WeeklyChallengeGameplayIcon(Template iconObject, Template effect) : GameEventNode, IAudioUser
{
    private readonly ThemedCopy<GameplayIcon> _icon = new();

    public event Action? OnAnimationIconHitGameplayIconEvent;

    public event Action? OnHideSuccessEvent;

    public event Action? OnShowSuccessEvent;

    /// <summary>
    /// A failed cast is not kept, so the owner is asked again until it is the weekly event.
    /// </summary>
    public WeeklyChallengeGameEvent? GameEvent => field ??= Owner as WeeklyChallengeGameEvent;

    /// <summary>A flight's two control points. It bulges most when it spans half of the view.</summary>
    public static (Vector2 In, Vector2 Out) ControlPoints(Vector2 from, Vector2 to, Vector2 viewSize)
    {
        var (way, corner) = (to - from, Vector2.Min(from, to));
        var span = Vector2.Abs(way);
        // The longer axis sets the bulge. A flight of (300, 600) in a view of (1000, 1200) uses
        // 600 and 1200: the sine is 1 and the bulge 0.25 * 600 = 150. Abs keeps the side when the
        // flight is longer than the view.
        var (length, size) = span.X > span.Y ? (span.X, viewSize.X) : (span.Y, viewSize.Y);
        // A flight of almost no length has no direction to normalize, so it gets no bulge. The
        // sign keeps the normal's Y at or below zero, so flights to the left and to the right both
        // bend towards smaller Y.
        var normal = way.Length() > 0.00001f ? Vector2.Normalize(new Vector2(way.Y, -way.X)) * (way.X > 0 ? 1 : -1) : Vector2.Zero;
        var bulge = normal * Math.Abs(0.25f * length * MathF.Sin(length / size * MathF.PI));
        return (Third(1), Third(2));

        Vector2 Third(int count) => new Vector2(from.X + way.X * count / 3, corner.Y + span.Y * count / 3) + bulge;
    }

    public override GameEventInfo GameEventType() => GameEventConstant.WEEKLY_CHALLENGE;

    public override bool OnShow()
    {
        if (GameEvent is not { CanShowGameplayIcon: true } gameEvent)
        {
            OnHide();
            // Hiding switches off just the image and label; this case switches off the copy's
            // whole node, which OnShow switches on again.
            if (GameEvent is { NeedToHideGameplayIconBecauseClearAll: true })
            {
                _icon.Current?.Node.SetActive(false);
            }

            return false;
        }

        var icon = _icon.Of(gameEvent.ThemeData.GameplayIcon, Node);
        icon.Node.SetActive(true);
        icon.ResetMatchCount();
        icon.Hide();
        OnShowSuccessEvent?.Invoke();
        return true;
    }

    public override Node? Ready() =>
        GameEvent is { MayShowGameplayIcon: true } gameEvent ? _icon.Ready(gameEvent.ThemeData.GameplayIcon, Node) : null;

    public override void OnHide()
    {
        if (_icon.Current is { } icon)
        {
            icon.Hide();
            OnHideSuccessEvent?.Invoke();
        }
    }

    /// <summary>
    /// The sound plays as an object lands, not as it is matched, and stops when the icon is hidden.
    /// </summary>
    public void SubscribeToPlayAudio(Action audioAction) => OnAnimationIconHitGameplayIconEvent += audioAction;

    public void UnSubscribeToPlayAudio(Action audioAction) => OnAnimationIconHitGameplayIconEvent -= audioAction;

    public void SubscribeToStopAudio(Action audioAction) => OnHideSuccessEvent += audioAction;

    public void UnSubscribeToStopAudio(Action audioAction) => OnHideSuccessEvent -= audioAction;

    public void OnMatch(Vector2 worldPosition)
    {
        if (_icon.Current is not { } icon)
        {
            return;
        }

        var copy = iconObject.SpawnUnder(Node).Scaled(0.1f);
        // Alpha has to be set again because Land leaves the pooled copy transparent.
        var image = copy.Require<Image>();
        (image.Sprite, image.Alpha, copy.Position) = (icon.GetIcon(), 1, worldPosition);
        GetMatchObjectToMatchIconAnimation(copy, icon.ObjectCollectIcon.Node)
            .AppendCallback(() => Land(image, icon))
            .AppendInterval(0.5f)
            .AppendCallback(() => GameEventObjectPool.Instance.Despawn(copy));
    }

    protected override void OnEnable()
    {
        WeeklyChallengeGameEvent.OnMatchEvent += OnMatch;
        WeeklyChallengeGameEvent.NotifyRestoreGame += CallOnShow;
    }

    protected override void OnDisable()
    {
        WeeklyChallengeGameEvent.OnMatchEvent -= OnMatch;
        WeeklyChallengeGameEvent.NotifyRestoreGame -= CallOnShow;
    }

    /// <summary>
    /// Drops OnShow's result, which the event's handler type does not accept.
    /// </summary>
    private void CallOnShow() => OnShow();

    private Sequence GetMatchObjectToMatchIconAnimation(Node matchObject, Node matchIcon)
    {
        // Positions and view size must share a unit, because the bulge depends on their ratio;
        // hence the conversion to world units.
        var viewSize = GameEvent?.ConfigData.GameplayUseScreenSpaceCamera == true ? Camera.ViewToWorld(View.Size) : View.Size;
        var (positionIn, positionOut) = ControlPoints(matchObject.Position, matchIcon.Position, viewSize);
        // The copy grows for 0.35 s, rests until 0.5 s, and flies until 0.75 s while it swells and
        // shrinks until 0.76 s. OnMatch appends the landing after that and returns the copy 0.5 s
        // later.
        return Tween.Sequence(matchObject)
            .Append(matchObject.ScaleTo(1, 0.35f))
            .Insert(0.5f, matchObject.MoveAlongBezier(positionIn, positionOut, matchIcon.Position, 0.25f).SetEase(Ease.InQuad))
            .Insert(0.51f, matchObject.ScaleTo(1.45f, 0.1f))
            .Insert(0.61f, matchObject.ScaleTo(1, 0.15f));
    }

    private void Land(Image copy, GameplayIcon icon)
    {
        OnAnimationIconHitGameplayIconEvent?.Invoke();
        icon.IncreaseMatchCount();
        copy.Alpha = 0;
        effect.SpawnUnder(Node, icon.ObjectCollectIcon.Node.AnchoredPosition);
        icon.StartEffect();
    }
}
