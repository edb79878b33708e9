namespace ORVGameEvent;

/// <summary>A live event, as the manager and the game's screens know it.</summary>
public abstract class GameEvent : GameEventElement
{
    public GameEventStore Store => field ??= GameEventStoreManager.Get(GameEventType());

    /// <summary>What carries the event's button on the home screen.</summary>
    public Node? InHomeButton { get; set; }

    /// <summary>What <see cref="Show"/> opens; its root carries a <see cref="GameEventPopup"/>.</summary>
    public Template? PopupTemplate { get; init; }

    /// <summary>Opens in place of <see cref="PopupTemplate"/> when it is set.</summary>
    public Template? DemoPopup { get; init; }

    public bool PauseGameMusicOnShow { get; init; }

    public abstract GameEventInfo GameEventType();

    /// <summary>The remote configuration has arrived, for the first time or anew.</summary>
    public abstract void FetchConfig();

    /// <summary>Takes the cloud copy of the event's data, which is empty when the account's data was deleted.</summary>
    public abstract void SetData(string data);

    /// <summary>The event's data for the cloud copy; null when it keeps none there.</summary>
    public abstract string? GetData();

    public abstract bool IsEnableInHomeUI();

    /// <summary>Whether the event wants <see cref="Show"/> to be called on this arrival home.</summary>
    public abstract bool CheckAutoShow(int inHomeCount);

    public virtual void EnterHome(int inHomeCount) => RefreshInHomeButton();

    public virtual void RefreshInHomeButton()
    {
        Log.Info("RefreshInHomeButton ");
        var enabled = IsEnableInHomeUI();
        InHomeButton?.SetActive(enabled);
        Node.GetOrAdd<LayoutItem>().Ignore = !enabled;
    }

    /// <summary>True when the event starts a reward animation on its home button, whose end it must then report.</summary>
    public virtual bool CheckRewardsOnButtonAtHome() => false;

    /// <summary>The icon of one of the event's own items; null for any other reward.</summary>
    public virtual Sprite? GetInternalItemSprite(string itemID) => null;

    public virtual void IncreaseInternalItem(string itemID, int amount)
    {
    }

    /// <summary>
    /// What <see cref="Show"/> will open, built and waiting hidden where it opens, so that it can be painted ahead; null where
    /// the event builds it only as it shows.
    /// </summary>
    public virtual Node? ReadyToShow() => null;

    public virtual void Show()
    {
        if ((DemoPopup ?? PopupTemplate) is { } popup)
        {
            GameEventPopupManager.I.Show(this, popup);
        }
        else
        {
            Log.Error($"{GameEventType().Name} has no popup to show.");
        }
    }

    /// <summary>The event's popup was dismissed.</summary>
    public virtual void OnHide()
    {
    }

    public virtual void CompleteLevel()
    {
    }

    public virtual void LevelFail()
    {
    }

    public virtual void PlayGame()
    {
    }

    /// <summary>The level that starts was started before and not finished.</summary>
    public virtual void RestorePreviousGame()
    {
    }
}
