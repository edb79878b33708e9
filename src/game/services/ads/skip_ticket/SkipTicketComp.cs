namespace Pebblix.Services;

/// <summary>Marks a video button while a skip ticket would be spent in place of the video, and tears the ticket on a click.</summary>
public sealed class SkipTicketComp(Image rtTicket_1, Image rtTicket_2, Label textTicket, Button? btnClick) : Component
{
    private const float FadeInSeconds = 0.5f;
    private const float TearSeconds = 1;
    private const float RestSeconds = 0.5f;
    private const float TearDegrees = 20;
    private const float Travel = 0.5f * Camera.CanvasUnitsPerWorldUnit;
    private const float TextFadeSeconds = 0.1f;
    private const float TextRiseSeconds = 0.6f;

    private (Node Part, Vector2 Home)[] _parts = [];
    private bool isEnableClick = true;

    /// <summary>Whether it follows the button's clicks and status by itself.</summary>
    public bool isAddListener { get; init; } = true;

    /// <summary>Whether a torn ticket stays away until the button is next shown.</summary>
    public bool isOnce { get; init; }

    private StatusButton? Status => btnClick?.Node.Get<StatusButton>();

    /// <summary>Whether the player owns a ticket, whatever their level.</summary>
    public static bool checkSkipAds() => SaveGameManager.Ins._userData.nSkipTicket > 0;

    public bool checkAvailableSkipTicket() => checkSkipAds();

    public bool checkBtnAvailable() =>
        LogicAdsManager.checkAvailableSkipTicketAds() && btnClick is not { Interactable: false } && Status is not { isActive: false };

    public void resetComponent()
    {
        var available = checkBtnAvailable();
        foreach (var (part, home) in _parts)
        {
            part.SetActive(available);
            part.LocalPosition = home;
            part.Rotation = 0;
        }

        if (available)
        {
            FadeIn(rtTicket_1);
            FadeIn(rtTicket_2);
        }
    }

    public void ShowEffectSkipTicket()
    {
        Log.Info("showEffectSkipTicket " + isEnableClick);
        if (!isEnableClick)
        {
            return;
        }

        isEnableClick = false;
        var effect = Tween.Sequence(this);
        foreach (var (half, side) in new[] { (rtTicket_1, -1), (rtTicket_2, 1) })
        {
            half.KillTweens();
            effect.Insert(0, half.Node.LocalMoveTo(half.Node.LocalPosition + new Vector2(side, -1) * Travel, TearSeconds))
                .Join(half.FadeTo(0, TearSeconds))
                .Join(half.Node.RotateTo(-side * TearDegrees, TearSeconds));
        }

        effect.Insert(0, textTicket.FadeTo(1, TextFadeSeconds))
            .Join(textTicket.Node.LocalMoveYTo(textTicket.Node.LocalPosition.Y + Travel, TextRiseSeconds))
            .Insert(TextRiseSeconds, textTicket.FadeTo(0, TextFadeSeconds))
            .InsertCallback(TearSeconds + RestSeconds, () => isEnableClick = true);
    }

    protected override void OnStart()
    {
        if (btnClick is not null && isAddListener)
        {
            // Not among the click's listeners, which screens clear when they bind the button anew.
            btnClick.Clicking += ShowEffectSkipTicket;
            Status?.handleEnableButton += OnButtonEnabled;
        }

        // Without a query over these pairs, whose insides would be compiled in the frame that first shows the button.
        _parts = [Home(rtTicket_1.Node), Home(rtTicket_2.Node), Home(textTicket.Node)];
        resetComponent();
    }

    protected override void OnEnable()
    {
        if (_parts.Length > 0)
        {
            resetComponent();
        }
    }

    private static (Node Part, Vector2 Home) Home(Node part) => (part, part.LocalPosition);

    // Screens refresh their buttons in every frame, which must not pile up fades.
    private static void FadeIn(Image half)
    {
        if (half.Alpha < 1 && Tween.Of(half).Count == 0)
        {
            half.FadeTo(1, FadeInSeconds);
        }
    }

    private void OnButtonEnabled()
    {
        if (!isOnce && isEnableClick)
        {
            resetComponent();
        }
    }
}
