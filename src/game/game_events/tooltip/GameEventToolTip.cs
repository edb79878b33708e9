using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.ToolTip;

/// <summary>A speech bubble that points at a spot, opens towards the middle of the screen and goes at the next tap.</summary>
/// <param name="uiRectArrow">Stands on the spot and holds the rest.</param>
/// <param name="uiRectBackground">The bubble, laid out for a spot in the lower left quarter.</param>
public sealed class GameEventToolTip(Node uiRectArrow, Node uiRectBackground, Label textMessage, GameEventRewardTypeList rewardTypeList)
    : GameEventElement
{
    private const float YOffset = 10;
    private const float PopSeconds = 0.3f;

    private readonly Vector2 _bottomLeftPosition = uiRectBackground.AnchoredPosition;
    private int _shownInFrame;

    public static GameEventToolTip? Instance => GameEventToolTipLoader.InstanceOrNull?.ToolTip;

    /// <summary>Points at a world position. With the sprite asset, the message may hold reward icons, named by their codes.</summary>
    public void Show(GameEventToolTipPosition toolTipPosition, Vector2 position, string message, bool useSpriteAsset)
    {
        Log.Info($"position: {position}\n toolTipPosition: {Node.Position}");
        _shownInFrame = Time.FrameCount;
        textMessage.InlineSprites = useSpriteAsset ? rewardTypeList.GetSpriteByName : null;
        textMessage.Text = message;

        var mirror = MirrorFor(toolTipPosition, position - Node.Position);
        uiRectBackground.AnchoredPosition = _bottomLeftPosition * mirror;
        uiRectBackground.Scale = mirror;
        textMessage.Node.Scale = mirror;

        uiRectArrow.Position = position;
        uiRectArrow.LocalPosition += new Vector2(0, YOffset * mirror.Y);
        uiRectArrow.KillTweens();
        uiRectArrow.Scaled(0).SetActive(true);
        uiRectArrow.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        uiRectArrow.KillTweens();
        uiRectArrow.SetActive(false);
    }

    protected override void OnCreate() => Hide();

    protected override void OnFrame()
    {
        // A quick tap presses and clicks in one frame, and must not hide what it has just opened.
        if (Input.Pressed && Time.FrameCount != _shownInFrame)
        {
            Hide();
        }
    }

    // The quarters are tried in their order, so the spot's own can win over the one that was asked for.
    private static Vector2 MirrorFor(GameEventToolTipPosition requested, Vector2 fromCentre) => (requested, fromCentre) switch
    {
        (GameEventToolTipPosition.UpLeft, _) or (_, { X: < 0, Y: >= 0 }) => new Vector2(1, -1),
        (GameEventToolTipPosition.UpRight, _) or (_, { Y: >= 0 }) => new Vector2(-1, -1),
        (GameEventToolTipPosition.DownLeft, _) or (_, { X: < 0 }) => new Vector2(1, 1),
        _ => new Vector2(-1, 1),
    };
}
