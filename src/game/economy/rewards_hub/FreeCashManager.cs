/*
 * Decides when the link offer, the pending tile and the claim may be shown. Run waits for the
 * remote config, parses the pacing and then keeps one document listener per sign-in, whose
 * snapshots set isDataReady and link_success. The checks combine those with the saved link flag
 * and the player's level. The flag marks a link attempt that has come back, and the confirming
 * snapshot clears it. Show counters live in memory, so automatic pacing starts afresh with a new
 * instance.
 */
using System.Collections;
using Molvar.Ads;
using Molvar.FirebaseService;
using Pebblix.Platform;
using Pebblix.Services;
using Pebblix.SocialCore;

namespace Pebblix.Economy;

/// <summary>The rewards hub: it offers a link with a partner, watches for the partner's confirmation and pays once for it.</summary>
public sealed partial class FreeCashManager(FreeCashButton freeCashButton) : MonoSingleton<FreeCashManager>
{
    public const int RewardCoins = 500;

    private const string KEY_FC_LINK = "fc_link";
    private const string CONFIG_FREECASH_OFFER = "FreecashOffer";
    private const string EVENT_FC_OFFER_SHOW = "freecash_offer_show";
    private const string EVENT_FC_OFFER_CLICKED = "freecash_offer_click";
    private const string EVENT_FC_OFFER_LINKED = "freecash_offer_linked";

    private OfferPacing _pacing = new();
    private int numShow;
    private int numWaitToShow;

    /// <summary>Whether a link attempt has come back and waits for the partner's confirmation.</summary>
    public static bool Get_fc_link() => Prefs.GetInt(KEY_FC_LINK) > 0;

    public static void Set_fc_link(int value) => Prefs.SetInt(KEY_FC_LINK, value);

    /// <summary>
    /// Needs a first snapshot as well as the config, so nothing is offered before it is known
    /// whether the account is already linked.
    /// </summary>
    public bool FreeCashEnabled() => _pacing.freeCashEnabled && isDataReady && LoginManager.IsLoggedIn && AdsManager.GAID != "";

    public bool CanShowFreeCashOffer() =>
        FreeCashEnabled() && SaveGameManager.Ins._userData.currentLevel >= _pacing.fromLevel && !Get_fc_link() && !link_success;

    /// <summary>
    /// The first show needs no waiting. With maxShow 3 and numSkipToShow 2, the second needs two
    /// home entries after the first, and after three shows no more follow.
    /// </summary>
    public bool CanAutoShowFreeCashOffer() =>
        CanShowFreeCashOffer() && (numShow == 0 || (numShow < _pacing.maxShow && numWaitToShow >= _pacing.numSkipToShow));

    /// <summary>
    /// Stays true until the claim is recorded, on the device or in the document.
    /// </summary>
    public bool CanShowFreeCashClaimed() => FreeCashEnabled() && link_success && !didClaimReward;

    public void EnterHomeScene()
    {
        UpdateButton();
        numWaitToShow++;
        RepeatLostClaim();
    }

    /// <summary>No automatic show follows in this run.</summary>
    public void StopPopupShowed() => numShow = int.MaxValue;

    public void PopupShowed(FreeCashPopup.ShowType showType)
    {
        // The stop value is kept as it is: adding 1 to int.MaxValue would wrap to a negative count
        // and let automatic shows resume.
        numShow = numShow == int.MaxValue ? numShow : numShow + 1;
        // The wait restarts with any reported show, whatever its type.
        numWaitToShow = 0;
        TrackOffer(EVENT_FC_OFFER_SHOW, $"{showType}");
    }

    public void PopupClicked(FreeCashPopup.ShowType showType) => TrackOffer(EVENT_FC_OFFER_CLICKED, $"{showType}");

    protected override void OnCreate() => StartRoutine(Run());

    protected override void OnPause(bool paused)
    {
        if (!paused && _pacing.freeCashEnabled)
        {
            UpdateButton();
        }
    }

    private static void TrackOffer(string name, string showType) =>
        BackendClient.Current.Analytics.Log(name, new FieldMap { ["show_type"] = showType });

    /// <summary>
    /// Pending gives way to link_success, so the tile disappears once the link is confirmed.
    /// </summary>
    private void UpdateButton() => freeCashButton.UpdateStatus(CanShowFreeCashOffer(), isPending: Get_fc_link() && !link_success);

    private IEnumerator Run()
    {
        yield return Wait.Until(() => FirebaseRemoteConfigMgr.DoneFetchRemoteConfig);
        _pacing = OfferPacing.Parse(FirebaseRemoteConfigMgr.GetStringValue(CONFIG_FREECASH_OFFER));
        Log.Info($"Freecash config - freeCashEnabled {_pacing.freeCashEnabled}");
        Log.Info($"Freecash config - maxShow {_pacing.maxShow}");
        Log.Info($"Freecash config - numSkipToShow {_pacing.numSkipToShow}");
        Log.Info($"Freecash config - fromLevel {_pacing.fromLevel}");

        // A listener ends with its sign-in, and the next account has a link of its own.
        while (_pacing.freeCashEnabled)
        {
            yield return Wait.Until(() => FirebaseInstance.HasInstance && LoginManager.IsLoggedIn);
            // Disposed at the end of each pass, so the old account's listener is gone before the
            // next one starts.
            using var listener = ListenDatabase();
            // Signing out or switching account makes the IDs differ and ends the wait. The state
            // is then reset, so one account's link does not count for the next.
            yield return Wait.While(() => LoginManager.CurrentUser?.UserId == _userId);
            (isDataReady, link_success) = (false, false);
            UpdateButton();
        }
    }
}
