/*
 * Drives one button from the player's stock, which is read afresh on each use. A click passes the
 * hold check, then the stock check, and selects the booster: the icon rises and the board is told
 * the type. A booster that is used at once deselects itself after a delay; another stays selected
 * until the panel deselects it.
 */
using Pebblix.Board;

namespace Pebblix.Screens;

/// <summary>A button of the older booster bar, which no screen shows.</summary>
public class GameBooster(GameBooster.BoosterType _boosterType, int levelUnlock, BoosterFace face, BoosterPanel boosterPanel) : Component
{
    private const float InstantUseSeconds = 2;

    /// <summary>The kinds of booster, as the player's record and the rewards number them.</summary>
    public enum BoosterType
    {
        /// <summary>
        /// Values count up from 0, so Shuffle is 2 and None is 6; a member inserted between them
        /// would renumber those after it.
        /// </summary>
        Rocket,
        Bomb,
        Shuffle,
        Hammer,
        Broom,
        Fan,
        None,
        UnlimitedTime,
        Gold,
    }

    public BoosterType Type => _boosterType;

    public bool isSelected { get; private set; }

    /// <summary>The booster needs no dot.</summary>
    protected virtual bool IsUsedAtOnce => false;

    private static bool IsHeld => Config.NoAction || Config.Tutorial;

    private int Stock => SaveGameManager.Ins._userData.GetBoosterQuan(_boosterType);

    /// <summary>The name in the reason for which coins were spent. The hammer's is "bomb" there.</summary>
    public static string AnalyticsNameOf(BoosterType type) => type switch
    {
        BoosterType.Shuffle => "shuffle",
        BoosterType.Hammer => "bomb",
        BoosterType.Broom => "broom",
        BoosterType.Fan => "fan",
        _ => "",
    };

    public string getType() => AnalyticsNameOf(_boosterType);

    public virtual void OnClick()
    {
        if (!IsHeld)
        {
            OnClickTut();
        }
    }

    /// <summary>
    /// Skips the hold check, so it also works during a tutorial, but an empty stock still stops it.
    /// </summary>
    public virtual void OnClickTut()
    {
        if (Stock <= 0)
        {
            return;
        }

        Selected();
        if (IsUsedAtOnce)
        {
            UseBooster();
            Tween.Delay(InstantUseSeconds, () =>
            {
                // Deselecting dims this button, so the panel has to light the whole bar
                // afterwards, not before.
                DeSelected();
                boosterPanel.highlightAll();
                checkAddIcon();
            }).SetTarget(this);
        }
    }

    /// <summary>
    /// Takes nothing from the stock; it only shows the present count.
    /// </summary>
    public virtual void UseBooster()
    {
        Log.Info("Use");
        RefreshBooster();
    }

    public void RefreshBooster() => face.ShowCount(Stock);

    public void refreshBooster()
    {
        RefreshBooster();
        face.ShowPlus(false);
    }

    public void checkAddIcon()
    {
        if (!IsHeld)
        {
            // A stock of 0 shows the plus, 1 or more the count. During a hold the button keeps
            // what it showed.
            face.ShowPlus(Stock <= 0);
        }
    }

    public void Selected()
    {
        // A second call while selected does nothing, so the board is not told twice.
        if (!isSelected && Stock > 0)
        {
            face.Lift(true);
            PebblixManager.Ins.setBoosterState(_boosterType);
            Highlight();
            isSelected = true;
        }
    }

    public void DeSelected()
    {
        face.Lift(false);
        Blur();
        isSelected = false;
    }

    public void Highlight() => face.Light(true);

    public void Blur() => face.Light(false);

    public void moreBoosterOnclick(int amount)
    {
        SaveGameManager.Ins._userData.IncreaseBooster(_boosterType, amount);
        refreshBooster();
    }

    protected override void OnCreate()
    {
        SoundMusicManager.RemoveListener(face.Button);
        face.Button.Clicked += OnClick;
    }

    protected override void OnEnable()
    {
        // With an unlock level of 5, level 4 is locked and level 5 is open.
        face.SetLocked(SaveGameManager.Ins._userData.currentLevel < levelUnlock);
        face.Effect.SetActive(false);
        RefreshBooster();
        checkAddIcon();
    }
}
