/*
 * Runs a spin from the tap to the payout. Init turns the stored count into a spin type and dresses
 * the page for it. OnClickSpin leads, at once or after a video, to HandleSpin, which draws the
 * reward, opens a settlement for it, counts the spin and starts the machine, whose end starts the
 * reveal. A claim cancels the settlement, pays through Grant and sends the rewards off, after
 * which Init prepares the next spin. Tick keeps the buttons and the countdown current meanwhile.
 */
using EventTracking;
using Molvar.Ads;
using Pebblix.Services;
using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>The gumball machine's rules: of five spins a day the first is free, three cost a video and the last pays triple.</summary>
public sealed class GachaPopup(PopupFrame frame, GachaPopup.Parts parts, GachaManager manager) : OneWayPopup(frame)
{
    private const int LastSpinMultiplier = 3;
    private const float BarSpeed = 0.02f;
    private const float timeToCheck = 1;
    private const string Triple = "<color=#FFEF00FF>X3 Rewards!</color>";

    /// <summary>
    /// Set by HandleSpin and cleared only by Init, so spinning and closing stay locked through the
    /// machine's show, the reveal and the collection.
    /// </summary>
    private bool disableButtonForSpin;
    private Settlement? _unclaimed;

    /// <summary>What the next spin costs.</summary>
    public enum SpinType
    {
        Free,
        Ads,
        IAP,
        CountDown,
    }

    public SpinType spinType { get; private set; }

    /// <summary>What a single claim of the latest spin pays.</summary>
    public DataReward m_DataReward { get; private set; } = new();

    private ClaimButtons Claim => parts.Reveal.Claim;

    /// <summary>
    /// False before the first spin, when there is no settlement yet.
    /// </summary>
    private bool CanClaim => _unclaimed is { IsOpen: true };

    public void OnClickSpin()
    {
        if (disableButtonForSpin || IsAnswered)
        {
            return;
        }

        // CountDown has no case, so a tap then does nothing.
        switch (spinType)
        {
            case SpinType.Free:
                HandleSpin(ChestDraws.FreeSpin);
                break;
            case SpinType.Ads:
                AfterVideo("Home: Extra Spin for Gacha", ItemIDSinkSkipTicket.Gacha_Spin, () => HandleSpin(ChestDraws.VideoSpin));
                break;
            case SpinType.IAP:
                HandleSpin(ChestDraws.LastSpin, LastSpinMultiplier);
                break;
        }
    }

    public void OnClickClaim()
    {
        if (TryClaim(1))
        {
            CollectReward();
        }
    }

    public void OnClickClaimX2()
    {
        if (CanClaim)
        {
            // Nothing is claimed until the video has paid. ClaimDouble asks TryClaim again then,
            // since the plain claim may have been taken in the meantime.
            AfterVideo("Home: Claim x2 Reward for Gacha", ItemIDSinkSkipTicket.Gacha_Claim, ClaimDouble);
        }
    }

    protected override void OnCreate()
    {
        parts.Spin.Clicked += OnClickSpin;
        parts.VideoSpin.m_Button.Clicked += OnClickSpin;
        Claim.Plain.Clicked += OnClickClaim;
        Claim.Video.m_Button.Clicked += OnClickClaimX2;
        closeButton?.Clicked += Leave;
    }

    /// <summary>The machine now rests at the size that it spins at, so the angles of its shake can be painted while it idles.</summary>
    public override void OpenDone()
    {
        base.OpenDone();
        parts.Machine.PaintTurnsAhead();
    }

    protected override void OnEnable() => StartRepeating(nameof(Tick), Tick, timeToCheck, timeToCheck);

    protected override void OnDisable() => CancelRepeating(nameof(Tick));

    protected override void init() => Init(initCheckNewDay: true);

    private static void AfterVideo(string reason, ItemIDSinkSkipTicket sink, Action paid) =>
        LogicAdsManager.showRewardAds(rewarded => (rewarded ? paid : null)?.Invoke(), reason, (int)sink);

    /// <summary>
    /// Must run before each spin, as it alone sets the spin type and unlocks the buttons. After a
    /// collection it is called without the day check, so the type follows from the count that the
    /// spin has just raised.
    /// </summary>
    private void Init(bool initCheckNewDay)
    {
        if (initCheckNewDay && manager.CheckOpenedNewDay())
        {
            manager.SetSpinCount(0);
            manager.SetOpenedNewDay();
        }

        // A count of 0 gives Free, 1 to 3 give Ads, 4 gives IAP and 5 gives CountDown.
        spinType = manager.GetSpinCount() switch
        {
            <= 0 => SpinType.Free,
            < GachaManager.MaxSpinTurnInADay - 1 => SpinType.Ads,
            < GachaManager.MaxSpinTurnInADay => SpinType.IAP,
            _ => SpinType.CountDown,
        };
        disableButtonForSpin = false;
        ShowCount();
        ShowFace();
        RefreshButtons();
    }

    private void ShowCount()
    {
        const int Most = GachaManager.MaxSpinTurnInADay;
        // The cast keeps the division from being a whole-number one: 3 spins of 5 give 0.6, not 0.
        parts.Bar.SetProgressPercentBySpeed(manager.GetSpinCount(), Most, (float)manager.GetSpinCount() / Most, BarSpeed);
    }

    private void ShowFace()
    {
        var isLast = spinType == SpinType.IAP;
        parts.Spin.Node.SetActive(spinType is SpinType.Free or SpinType.IAP);
        parts.Spin.Look().Caption.Text = isLast ? "Last Spin" : "Free Spin";
        parts.VideoSpin.Node.SetActive(spinType == SpinType.Ads);
        parts.CountDown.SetActive(spinType == SpinType.CountDown);
        parts.Caption.Text = spinType switch
        {
            SpinType.IAP => "Spin to have " + Triple,
            SpinType.CountDown => "Come back tomorrow\nfor another spin!",
            _ => "Spin 5 times in a row\nto " + Triple,
        };
        var tone = isLast ? Tone.Orange : Tone.Purple;
        parts.Ribbon.Style = Surfaces.Face(tone, parts.Ribbon.Node.Height);
        parts.Title.Style = TextStyles.On(tone, parts.Title.Style.Size);
        // This also ends a blink left from the last spin's face, so it has to come before
        // StartBlinkLight.
        parts.Machine.TurnOnAllLightBulb();
        if (isLast)
        {
            parts.Machine.StartBlinkLight();
        }
    }

    private void Tick()
    {
        // Brings the free spin back while the page stays open over midnight. If the new day is not
        // confirmed yet, the count stays at 5 and the type at CountDown, so a later tick can try
        // again.
        if (spinType == SpinType.CountDown && manager.GetCountDownTime().TotalSeconds < 1)
        {
            Init(initCheckNewDay: true);
        }

        RefreshButtons();
    }

    /// <summary>
    /// Repeated on every tick because the connection, the videos on offer and the time left change
    /// without a tap.
    /// </summary>
    private void RefreshButtons()
    {
        closeButton?.Interactable = !disableButtonForSpin;
        parts.Spin.Interactable = !disableButtonForSpin && (spinType != SpinType.IAP || AdsManager.HasInternet());
        parts.TimeLeft.Text = RewardText.Countdown(manager.GetCountDownTime());
        OfferVideo(parts.VideoSpin, !disableButtonForSpin);
        OfferVideo(Claim.Video, CanClaim);

        static void OfferVideo(StatusButton button, bool offered)
        {
            if (offered)
            {
                LogicAdsManager.checkAdsAvailableAndSetStatusButton(button);
            }
            else
            {
                button.disableButton();
            }
        }
    }

    private void HandleSpin(ChestDraws.Odds odds, int multiplier = 1)
    {
        // Asked again here because a video spin arrives through a callback, well after OnClickSpin
        // made its check.
        if (disableButtonForSpin)
        {
            return;
        }

        var drawn = ChestDraws.Gumball(odds);
        // The stored reward already holds the multiplier, while the reveal gets the plain draw and
        // multiplies it on screen. A last spin that draws 40 coins stores 120, and a double claim
        // of it pays 240.
        m_DataReward = drawn.Times(multiplier);

        // The spin is counted from here on, so a quit must pay for it.
        _unclaimed = Settlement.Open(() => Grant(1));
        manager.IncreaseSpinCountBy1();
        LogicTrackingManager.TrackGachaSpin(manager.GetSpinCount());
        disableButtonForSpin = true;
        ShowCount();
        RefreshButtons();

        // One colour goes to both the machine and the reveal, so the capsule that leaves the chute
        // is the one that opens.
        var colour = Chance.Range(0, Art.CapsuleCount);
        parts.Machine.Gacha(() => parts.Reveal.StartAnimationOpenGift(colour, drawn, multiplier), colour);
    }

    private void ClaimDouble()
    {
        if (TryClaim(2))
        {
            parts.Reveal.Tray.Multiply(2);
            // The reward is already paid here; the wait only gives the tray time to count up
            // before the items fly off.
            Tween.Delay(ChestPopup.DoublingSeconds, CollectReward).SetTarget(this);
        }
    }

    private bool TryClaim(int times)
    {
        if (!CanClaim)
        {
            return false;
        }

        // Cancelled before paying, so that the settlement does not pay its own single share on top
        // of this claim.
        _unclaimed?.Cancel();
        Grant(times);
        RefreshButtons();
        return true;
    }

    /// <summary>
    /// Reads m_DataReward when it is called, not when the settlement was opened, so that reward
    /// must not be replaced while a claim is open. The spin lock sees to this.
    /// </summary>
    private void Grant(int times)
    {
        var reward = m_DataReward.Times(times);
        IAPGameManager.instance.updateAllUICoin(reward.coin);
        reward.addBoosterToUserData(ItemIDSource.GachaSpin);
    }

    private void CollectReward() => parts.Reveal.Collect(() => Init(initCheckNewDay: false));

    /// <summary>The popup's objects. Of the two spin buttons and the countdown one is shown at a time.</summary>
    public sealed record Parts(
        Box Ribbon,
        Label Title,
        Gachapon Machine,
        Label Caption,
        LoadingBarHandler Bar,
        Button Spin,
        StatusButton VideoSpin,
        Node CountDown,
        Label TimeLeft,
        CapsuleReveal Reveal);
}
