/*
 * Lets an event reach the game and the framework through extension calls on itself. Calls to the
 * game go through Host, which reads the manager's current port on each use; popups go to the popup
 * manager, and configurations come from the manager's remote list. Most of the event arguments
 * serve only as the call's receiver.
 */
using ORVGameEvent.ToolTip;

namespace ORVGameEvent;

/// <summary>Everything that an event does outside itself.</summary>
public static partial class GameEventExtensions
{
    private static IGameEventManager? Host => GameEventManager.Delegate;

    /// <summary>The readable configurations published for a kind of event, in order; for every kind when it is empty.</summary>
    public static T[] FetchEvents<T>(this GameEvent gameEvent, string? eventType)
        where T : DefaultEventConfig
    {
        // Without a manager nothing is loaded and the result is empty.
        var manager = GameEventManager.InstanceOrNull;
        if (manager is { Config: null })
        {
            // Loading finishes before this returns, so the query below sees the new list. Config
            // is set before the events are told of it, so an event that calls back here does not
            // load again.
            GameEventManager.FetchConfig();
        }

        // With entries A, null, B and an empty type, the null passes the filter but yields no
        // configuration, so OfType drops it, as it does entries that cannot be read.
        return
        [
            .. (manager?.Config?.events ?? [])
                .Where(entry => string.IsNullOrEmpty(eventType) || entry?.type == eventType)
                .Select(entry => entry?.FetchConfig<T>())
                .OfType<T>(),
        ];
    }

    public static GameEventPopup Show(this GameEvent gameEvent, Template popup) => GameEventPopupManager.I.Show(gameEvent, popup);

    public static void HidePopup(this GameEvent gameEvent) => GameEventPopupManager.I.Hide(gameEvent);

    /// <summary>
    /// Does nothing until the popup has been given its event.
    /// </summary>
    public static void Hide(this GameEventPopup popup) => popup.gameEvent?.HidePopup();

    /// <summary>The number of levels passed.</summary>
    public static int GetCurrentLevel(this GameEvent gameEvent) => Host?.GetCurrentLevel() ?? 0;

    public static void SetEnableBannerAds(this GameEvent gameEvent, bool enable) => Host?.SetEnableBannerAds(enable);

    public static void TrackEvent(this GameEvent gameEvent, string eventName, FieldMap? parameters = null) =>
        Host?.TrackEvent(eventName, parameters);

    /// <summary>Covers the screen for a duration in real seconds, or without one until it is hidden.</summary>
    public static void ShowLoadingPanel(this GameEvent gameEvent, string message, float duration = 0)
    {
        Host?.ShowLoadingPanel(message);
        if (duration > 0)
        {
            Tween.Delay(duration, gameEvent.HideLoadingPanel);
        }
    }

    public static void HideLoadingPanel(this GameEvent gameEvent) => Host?.HideLoadingPanel();

    /// <summary>
    /// The manager moves on only if this is the event it waits for, and then asks the events again
    /// from the first.
    /// </summary>
    public static void CompletedShowRewardsOnButtonAtHome(this GameEvent gameEvent) =>
        GameEventManager.InstanceOrNull?.CompletedShowRewardsOnButtonAtHome(gameEvent);

    public static void ShowToolTip(
        this GameEvent gameEvent, GameEventToolTipPosition placement, Vector2 position, string message, bool useSpriteAsset = false) =>
        GameEventToolTip.Instance?.Show(placement, position, message, useSpriteAsset);
}
