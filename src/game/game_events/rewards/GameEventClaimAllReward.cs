using System.Collections;
using ORVGameEvent.ObjectPool;

namespace ORVGameEvent.DynamicReward;

/// <summary>The full-screen panel that presents a batch of rewards and hands them over at a tap.</summary>
/// <param name="rewardItemTemplate">Its root carries a <see cref="RewardItem"/>.</param>
public class GameEventClaimAllReward(ClaimPanelParts parts, GameEventRewardTypeList rewardTypeList, Template rewardItemTemplate)
    : GameEventElement
{
    public const string SoundName = "ClaimAllReward_GetItem";

    private const float FadeSeconds = 0.2f;
    private const float TitleSeconds = 0.3f;
    private const float SpawnDelay = 0.15f;
    private const float LayoutSeconds = 0.2f;
    private const float ItemInterval = 0.05f;

    private static readonly StageLocal<SingletonSlot<GameEventClaimAllReward>> Slot = new();

    private readonly List<RewardItem> rewardItems = [];
    private List<RewardData> _rewardData = [];
    private Action? _onCompletedAction;
    private Routine? _paintingAhead;
    private GameEvent? showFromGameEvent;

    public static GameEventClaimAllReward? Instance
    {
        get
        {
            var panel = Slot.Value.Find();
            if (panel is null)
            {
                Log.Error("NullReceiptException: Please check class GameEventClaimAllReward");
            }

            return panel;
        }
    }

    public GameEventRewardTypeList RewardTypeList => rewardTypeList;

    /// <summary>Whether claimed rewards float up before they are granted.</summary>
    public bool ShowFloatingRewardAnimationsAfterClaimed { get; init; } = true;

    /// <summary>Rewards are on show and wait for the tap.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Presents the rewards, one item for each name, and calls back when the panel has faded out after the claim.</summary>
    public virtual void Show(GameEvent? fromGameEvent, IEnumerable<RewardData> rewardData, Action? onCompletedAction)
    {
        // The last showing may still be fading out, and is owed its callback.
        parts.Group.KillTweens(complete: !IsShowing);
        showFromGameEvent = fromGameEvent;
        _onCompletedAction = onCompletedAction;
        _rewardData = rewardTypeList.Merge(rewardData);
        IsShowing = true;
        Node.SetAsLastSibling();
        StopAllRoutines();
        StartRoutine(InitUI());
        GameEventManager.InstanceOrNull?.AudioSystem?.PlaySound(SoundName);

        parts.Group.BlocksInput = true;
        parts.Group.FadeTo(1, FadeSeconds).OnComplete(() => parts.Group.Interactable = true);
        parts.Title.SetScale(0);
        parts.Button.Interactable = false;
        Tween.Delay(FadeSeconds, () =>
        {
            parts.Button.Interactable = IsShowing;
            parts.Title.ScaleTo(1, TitleSeconds).SetEase(Ease.OutBack);
        }).SetTarget(Node);
    }

    /// <summary>Has the panel painted in the spare time of the coming drawings, for a showing that is on its way.</summary>
    public void PaintAhead()
    {
        if (!IsShowing)
        {
            StopRoutine(_paintingAhead);
            _paintingAhead = StartRoutine(PaintBothLooks());
        }
    }

    public void Show(GameEvent? fromGameEvent, IEnumerable<(string Code, int Amount)> rewards, Action? onCompletedAction) =>
        Show(fromGameEvent, rewards.Select(reward => new RewardData(reward.Code, reward.Amount)), onCompletedAction);

    public virtual void OnClick()
    {
        if (IsShowing)
        {
            parts.Button.Interactable = false;
            Hide();
        }
    }

    public virtual void Hide()
    {
        IsShowing = false;
        parts.Group.KillTweens();
        parts.Group.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            parts.Button.Interactable = true;
            StopAllRoutines();
            ReturnItems();
            Conceal();
            _onCompletedAction?.Invoke();
        });

        if (ShowFloatingRewardAnimationsAfterClaimed && GameEventFloatingReward.Instance is not null)
        {
            showFromGameEvent.PlayAnimationClaim(_rewardData, parts.RewardPoint.Position);
        }
        else
        {
            showFromGameEvent.OnGetRewards([.. _rewardData.Select(reward => (reward.RewardName, reward.Quantity))]);
        }
    }

    protected override void OnCreate()
    {
        parts.Button.Clicked += OnClick;
        Stage.Current.Quitting += FinishFade;
        Conceal();
    }

    protected override void OnDestroy() => Stage.Current.Quitting -= FinishFade;

    // An event records the claim in its callback, so a quit during the fade must not leave the rewards to be claimed again.
    private void FinishFade() => parts.Group.CompleteTweens();

    private IEnumerator InitUI()
    {
        ReturnItems();
        SetLayoutActive(true);
        yield return Wait.Seconds(SpawnDelay);
        foreach (var reward in _rewardData)
        {
            var item = GameEventObjectPool.Instance.Spawn(rewardItemTemplate, parts.RewardParent).Scaled(0).Require<RewardItem>();
            item.InitUI(reward);
            rewardItems.Add(item);
        }

        yield return Wait.RealSeconds(LayoutSeconds);
        SetLayoutActive(false);
        foreach (var (index, item) in rewardItems.Index())
        {
            item.InitAnimation(parts.Button.Node.Position, index * ItemInterval);
            item.PlayAnimation();
        }
    }

    // It opens with its button locked, which looks otherwise, and unlocks it once it has faded in. Nothing can press the button
    // while the panel is concealed.
    private IEnumerator PaintBothLooks()
    {
        parts.Button.Interactable = false;
        Renderer.PaintAhead(Node);
        while (Renderer.IsPaintingAheadFor(Node))
        {
            yield return null;
        }

        parts.Button.Interactable = true;
        Renderer.PaintAhead(Node);
    }

    private void ReturnItems()
    {
        rewardItems.ForEach(item => GameEventObjectPool.Instance.Despawn(item.Node));
        rewardItems.Clear();
    }

    private void SetLayoutActive(bool active)
    {
        foreach (var layout in parts.RewardParent.Components.OfType<LayoutComponent>())
        {
            layout.Enabled = active;
        }
    }

    private void Conceal()
    {
        parts.Group.Alpha = 0;
        parts.Group.Interactable = false;
        parts.Group.BlocksInput = false;
    }
}
