/*
 * Creates the offer's button from the theme's template and shows it while the event allows it.
 * OnShow starts a routine that waits for the popup manager and then registers this place with the
 * event. Init supplies the template, and WeeklyChallengeCallShow builds the button from it. The
 * allowed flag outlives an ordinary Hide, so OnShow can bring the button back.
 */
using System.Collections;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A screen's place for the offer's button. It takes no room while the event does not allow the button.</summary>
public sealed class WeeklyChallengeOfferButtonGeneral(
    OfferButtonType offerButtonType, LayoutItem layoutElement, PopupManagerDependency popupManagerDependency) : GameEventNode
{
    private Template? _offerButtonTemplate;
    private Node? _offerButton;
    private PopupManager? _popupManager;
    private bool _isEnabled;

    /// <summary>It has the current theme's template.</summary>
    public bool Initialized { get; private set; }

    public override GameEventInfo GameEventType() => GameEventConstant.WEEKLY_CHALLENGE;

    public OfferButtonType GetButtonType() => offerButtonType;

    public override bool OnShow()
    {
        if (_popupManager is null && Node.ActiveInTree)
        {
            SetupData();
        }

        if (_isEnabled)
        {
            SetShown(true);
        }

        return true;
    }

    public override void OnHide() => Hide();

    public void SetupData() => StartRoutine(SetUp());

    public void Init(Template template)
    {
        // The old button came from the earlier template; clearing it makes the next
        // WeeklyChallengeCallShow build a new one.
        _offerButton?.Destroy();
        (_offerButtonTemplate, _offerButton, Initialized) = (template, null, true);
    }

    /// <summary>
    /// Clears just the flag; the old template and button stay until Init replaces them.
    /// </summary>
    public void ResetData() => Initialized = false;

    /// <summary>A button that exists already comes back with the next <see cref="OnShow"/>.</summary>
    public void WeeklyChallengeCallShow()
    {
        _isEnabled = true;
        // Builds once per template, so each button gets one click handler.
        if (_offerButton is null && _offerButtonTemplate is not null)
        {
            _offerButton = _offerButtonTemplate.Instantiate(Node);
            // The template must carry the component that belongs to this screen, OfferButton at
            // home or ShopButton in the shop.
            var button = offerButtonType == OfferButtonType.InHome
                ? _offerButton.Require<OfferButton>().Button
                : _offerButton.Require<ShopButton>().Button;
            // The field is read at the click, so a manager that arrives after the button was built
            // still works; until then a click does nothing.
            button.Clicked += () => _popupManager?.ShowPopup(PopupID.Offer);
            SetShown(true);
        }
    }

    public void WeeklyChallengeCallHide()
    {
        // Unlike Hide alone, this also keeps OnShow from revealing the button until the event
        // allows it again.
        _isEnabled = false;
        Hide();
    }

    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        _offerButton?.SetActive(shown);
        layoutElement.Ignore = !shown;
    }

    private IEnumerator SetUp()
    {
        while (!popupManagerDependency.Initialized)
        {
            yield return Wait.NextFrame;
        }

        _popupManager = popupManagerDependency.GetPopupManager();
        (Owner as WeeklyChallengeGameEvent)?.SetOfferButtonGeneral(this);
    }
}
