using ORVGameEvent.ObjectPool;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Opens and closes the weekly popups, and chooses the one that opens by itself at home.</summary>
public sealed class PopupManager : Component
{
    private readonly List<IPopup> _currentPopups = [];

    private WeeklyChallengeGameEvent? _gameEvent;
    private WeeklyChallengeGameEventPopup? _currentGameEventPopup;
    private PopupID _popupToAutoShow;
    private bool _weeklyOfferShown;

    private WeeklyChallengeGameEvent Event => _gameEvent ?? throw new InvalidOperationException("The weekly event has not started.");

    public void Init(WeeklyChallengeGameEvent gameEvent) => _gameEvent = gameEvent;

    /// <param name="inHomeCount">0 on the run's first arrival home.</param>
    public bool CheckAutoShow(int currentLevel, int inHomeCount)
    {
        var choice = Choose(currentLevel, inHomeCount);
        if (choice != PopupID.Null)
        {
            _popupToAutoShow = choice;
        }

        return choice != PopupID.Null;
    }

    /// <summary>Readies the popup that <see cref="Show"/> will open (<see cref="Ready"/>); null if none is chosen.</summary>
    public Node? ReadyToAutoShow() => Ready(_popupToAutoShow);

    /// <summary>
    /// Has a popup's copy wait hidden where it will open, filled, so that what it shows can be painted ahead and its opening
    /// paints nothing: its first frame would otherwise paint all of it at once. Null if there is no such popup or it is open.
    /// </summary>
    public Node? Ready(PopupID id)
    {
        if (id == PopupID.Null || _currentPopups.Exists(open => open.PopupId() == id))
        {
            return null;
        }

        var copy = GameEventObjectPool.Instance.Ready(GetPopupTemplate(id), GameEventPopupManager.I.Node).Stretched();
        copy.Require<IPopup>().OnReady();
        return copy;
    }

    public void Show()
    {
        ShowPopup(_popupToAutoShow);
        _popupToAutoShow = PopupID.Null;
    }

    public void ShowPopup(PopupID id)
    {
        if (id == PopupID.Null || _currentPopups.Exists(open => open.PopupId() == id))
        {
            return;
        }

        _currentGameEventPopup ??= (WeeklyChallengeGameEventPopup)Event.Show(WeeklyChallengeGameEventPopup.Container);
        var popup = LoadPopup(GetPopupTemplate(id));
        popup.SetManager(this);
        popup.OnEnter();
        _currentPopups.Add(popup);
        _currentGameEventPopup.SetAbleToShow();
    }

    public void ClosePopup(IPopup popup)
    {
        if (_currentPopups.Remove(popup))
        {
            PutAway(popup);
            if (_currentPopups.Count == 0)
            {
                CloseAll();
            }
        }
    }

    public void CloseAll()
    {
        _currentPopups.ForEach(PutAway);
        _currentPopups.Clear();
        _currentGameEventPopup = null;
        Event.HidePopup();
    }

    public Template GetPopupTemplate(PopupID id) => Event.ThemeData.Popups[id];

    public IPopup LoadPopup(Template template) => template.SpawnUnder(_currentGameEventPopup?.Node).Stretched().Require<IPopup>();

    private static void PutAway(IPopup popup)
    {
        popup.OnExit();
        GameEventObjectPool.Instance.Despawn(popup.UiRect());
    }

    private PopupID Choose(int level, int inHomeCount)
    {
        var config = Event.ConfigData;
        if (level < config.StartLevel)
        {
            return PopupID.Null;
        }

        if ((level == config.StartLevel && MarkFirstTime(config.GetAutoShowNotificationAtStartLevelKey()))
            || (inHomeCount == 0 && TimeFromEventHelper.MeetConditionToExecuteNextEvent(config.GetAutoShowNotificationKey())))
        {
            return PopupID.Notification;
        }

        if (level < config.StartOfferLevel)
        {
            return PopupID.Null;
        }

        var offerKey = config.GetAutoShowWeeklyOfferKey();
        if (MarkFirstTime(offerKey))
        {
            return PopupID.Offer;
        }

        var due = TimeFromEventHelper.MeetConditionToExecuteNextEvent(offerKey) && (inHomeCount == 0 || !_weeklyOfferShown);
        _weeklyOfferShown |= due;
        return due ? PopupID.Offer : PopupID.Null;
    }

    private bool MarkFirstTime(string key)
    {
        var first = !Event.Store.HasKey(key);
        if (first)
        {
            Event.Store.SetInt(key, 1);
        }

        return first;
    }
}
