/*
 * Keeps popups in a dictionary that Register fills; the other lookups and requests by name go
 * through it. Plain requests use LoadPopup, while the tutorial variants share OpenPrepared, which
 * gives the popup its content before opening it. The per-frame hook serves another purpose: it
 * drives the queue of waiting notices.
 */
using Pebblix.Screens;
using static Pebblix.Frame.GamePopup;

namespace Pebblix.Frame;

/// <summary>Opens and closes the main scene's popups by name.</summary>
public sealed class PopupController : Molvar.SingletonMono<PopupController>
{
    private readonly Dictionary<PopupName, GamePopup> m_ListPopup = [];

    /// <summary>The popups that can be asked for.</summary>
    public enum PopupName
    {
        Lives,
        Shop,
        RemoveAds,
        NewFriends,
        Tutorial,
        TutorialBooster,
        Rate,
        LoginPopup,
        ConfirmPopup,
        SetProfilePopup,
        Setting,
        NoticePopup,
        JoinATeam,
        Goals,
        RewardChest,
        ChestRush,
        KeyRush,
        KeyLost,
        PiggyBank,
        PiggyBankNotification,
        StarChest,
        Gacha,
        SkipTicket,
        Freecash,
        FreecashLinked,
    }

    /// <summary>
    /// Add throws on a name already taken, so a name can be registered only once.
    /// </summary>
    public void Register(PopupName name, GamePopup popup) => m_ListPopup.Add(name, popup);

    /// <summary>
    /// A waiting text may find the notice missing, under an inactive parent or still speaking, so
    /// it is tried again each frame.
    /// </summary>
    protected override void OnFrame() => NoticePopup.SayWaiting();

    /// <summary>
    /// Throws for a name that was not registered, where FindPopup gives null.
    /// </summary>
    public GamePopup GetPopup(PopupName name) => m_ListPopup[name];

    public GamePopup? FindPopup(PopupName name) => m_ListPopup.GetValueOrDefault(name);

    public Node GetPopupTranform(PopupName name) => GetPopup(name).Node;

    public NoticePopup GetNoticePopup() => GetPopupTranform(PopupName.NoticePopup).Require<NoticePopup>();

    /// <summary>Opens a popup, taking down the home screen's input shield so that the player can answer it.</summary>
    public void LoadPopup(PopupName name, TypePopup type = TypePopup.Only)
    {
        // Without an auto-show controller this step is skipped, and the popup still opens.
        AutoShowController.InstanceOrNull?.TurnOffShield();
        GetPopup(name).Open(true, type);
    }

    public void ClosePopup(PopupName name) => GetPopup(name).Close(true);

    public void LoadPopupTutorial(PopupName name, TutorialPopup.TypeTutorial tutorial, TypePopup type = TypePopup.Only) =>
        OpenPrepared<TutorialPopup>(name, type, popup => popup.setSourceVideoClip(tutorial));

    public void LoadPopupTutorialGameEvent(PopupName name, Template clip, string content, TypePopup type = TypePopup.Only) =>
        OpenPrepared<TutorialPopup>(name, type, popup => popup.SetSourceVideoAndContent(clip, content));

    public void LoadPopupTutorialBooster(
        PopupName name, TutorialBoosterPopup.TypeTutorialBooster booster, TypePopup type = TypePopup.Only) =>
        OpenPrepared<TutorialBoosterPopup>(name, type, popup => popup.setTutorialBooster(booster));

    private void OpenPrepared<T>(PopupName name, TypePopup type, Action<T> prepare)
        where T : GamePopup
    {
        // The cast throws if the name belongs to a popup of another type, before anything is
        // prepared or opened.
        var popup = (T)GetPopup(name);
        prepare(popup);
        popup.Open(true, type);
    }
}
