namespace ORVGameEvent;

/// <summary>The host port: what events ask of the game.</summary>
public interface IGameEventManager
{
    /// <summary>The number of levels passed.</summary>
    int GetCurrentLevel();

    void TrackEvent(string eventName, FieldMap? parameters);

    /// <summary>Grants the codes that the game knows and ignores the others.</summary>
    void OnGetRewards(IReadOnlyList<(string Code, int Amount)> rewards, GameEvent? fromGameEvent);

    void SetEnableBannerAds(bool enable);

    void ShowLoadingPanel(string message);

    void HideLoadingPanel();
}
