using System.Collections;

namespace ORVGameEvent.DynamicReward;

/// <summary>Pops claimed rewards out around a point, one after another, and then has them granted.</summary>
/// <param name="_canvas">A child that holds the overlay and the items, and is off while nothing floats.</param>
/// <param name="itemTemplate">Its root carries a <see cref="GameEventFloatingRewardItem"/>.</param>
public class GameEventFloatingReward(Node _canvas, Image _imageOverlay, Template itemTemplate) : GameEventElement
{
    private const float Radius = 60;
    private const float WorldRadius = Radius * 1.8f;
    private const float YOffset = 100;
    private const float FadeSeconds = 0.2f;
    private const float SpawnInterval = 0.15f;

    private static readonly StageLocal<SingletonSlot<GameEventFloatingReward>> Slot = new();

    private readonly List<GameEventFloatingRewardItem> _floatingRewards = [];
    private readonly List<Action> _owedGrants = [];
    private int _animationCount;

    public static GameEventFloatingReward? Instance => Slot.Value.Find();

    /// <summary>Some rewards have begun to float and are not granted yet.</summary>
    public bool OwesGrant => _owedGrants.Count > 0;

    /// <summary>Floats the rewards from a world position, or from one on the panel, and grants them times the bonus.</summary>
    public virtual void PlayAnimation(
        GameEvent? gameEvent, IReadOnlyList<RewardData> rewards, Vector2 position, bool hasOverlay, int bonus, bool useLocalPosition)
    {
        List<(string, int)> pairs = [.. rewards.Select(reward => (reward.RewardName, reward.Quantity * bonus))];
        if (rewards.Count == 0)
        {
            gameEvent.OnGetRewards(pairs);
            return;
        }

        _animationCount++;
        _canvas.SetActive(true);
        _imageOverlay.RaycastTarget = hasOverlay;
        _imageOverlay.KillTweens();
        if (hasOverlay)
        {
            _imageOverlay.FadeTo(1, FadeSeconds).SetEase(Ease.Linear);
        }
        else
        {
            _imageOverlay.Alpha = 0;
        }

        var centre = (useLocalPosition ? position : _canvas.WorldToLocal(position)) + new Vector2(0, YOffset);
        StartRoutine(Spawn([.. rewards], centre, useLocalPosition ? Radius : WorldRadius, bonus, () => gameEvent.OnGetRewards(pairs)));
        Log.Info("PanelFloatingReward - PlayAnimation 2");
    }

    public virtual void HideAnimation()
    {
        _imageOverlay.FadeTo(0, FadeSeconds).SetEase(Ease.Linear);
        Tween.Delay(FadeSeconds, () => _canvas.SetActive(--_animationCount > 0), realTime: false).SetTarget(Node);
    }

    /// <summary>The way from the centre to one of several rewards, which stand on a circle, counter-clockwise.</summary>
    internal static Vector2 DirectionOf(int index, int count)
    {
        var start = count switch
        {
            2 => 90,
            4 => 45,
            _ => 0,
        };
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(start + 360 / count * index));
        return count == 1 ? Vector2.Zero : new Vector2(-sin, cos);
    }

    protected override void OnCreate()
    {
        _canvas.SetActive(false);
        Stage.Current.Quitting += PayAll;
    }

    protected override void OnDestroy() => Stage.Current.Quitting -= PayAll;

    // The player has claimed these already, so they belong in the last save.
    private void PayAll() => Array.ForEach([.. _owedGrants], Pay);

    private IEnumerator Spawn(RewardData[] rewards, Vector2 centre, float radius, int bonus, Action grant)
    {
        _owedGrants.Add(grant);
        foreach (var (index, reward) in rewards.Index())
        {
            var item = _floatingRewards.Find(item => !item.Node.ActiveSelf) ?? SpawnTemplate();
            item.Init(reward, centre + DirectionOf(index, rewards.Length) * radius, bonus);
            item.OnAnimationComplete = index == rewards.Length - 1 ? HideAnimation : null;
            item.Node.SetActive(true);
            if (rewards.Length > 1)
            {
                yield return Wait.Seconds(SpawnInterval);
            }
        }

        Pay(grant);
    }

    private void Pay(Action grant)
    {
        if (_owedGrants.Remove(grant))
        {
            grant();
        }
    }

    private GameEventFloatingRewardItem SpawnTemplate()
    {
        var item = itemTemplate.Instantiate().Inactive().Require<GameEventFloatingRewardItem>();
        _canvas.With(item.Node);
        _floatingRewards.Add(item);
        return item;
    }
}
