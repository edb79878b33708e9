using Pebblix.Board;
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Screens;

/// <summary>One button of the booster bar: it shows the stock and arms the board.</summary>
public sealed class NewItemBooster(NewItemBooster.TypeBooster m_TypeBooster, int unlockLevel, BoosterFace face, NewUIListBooster bar)
    : Component
{
    private const float SecondsBeforeRelight = 0.1f;

    /// <summary>The picture is on its way back down.</summary>
    private bool isDeselect;

    /// <summary>The button was tapped while it showed its plus.</summary>
    public event Action? MoreWanted;

    /// <summary>The boosters in the order of the bar.</summary>
    public enum TypeBooster
    {
        Hammer,
        Broom,
        Shuffle,
        Fan,
        None,
    }

    private static PebblixManager Board => PebblixManager.Ins;

    private int Stock => SaveGameManager.Ins._userData.GetBoosterQuan(convert(m_TypeBooster));

    public static BoosterType convert(TypeBooster type) => type switch
    {
        TypeBooster.Hammer => BoosterType.Hammer,
        TypeBooster.Broom => BoosterType.Broom,
        TypeBooster.Shuffle => BoosterType.Shuffle,
        TypeBooster.Fan => BoosterType.Fan,
        _ => BoosterType.None,
    };

    public TypeBooster GetTypeBooster() => m_TypeBooster;

    /// <summary>The booster's name in analytics.</summary>
    public string getType() => AnalyticsNameOf(convert(m_TypeBooster));

    public void checkLock() => face.SetLocked(SaveGameManager.Ins._userData.currentLevel < unlockLevel);

    public void updateUI()
    {
        face.ShowCount(Stock);
        face.ShowPlus(Stock <= 0);
    }

    /// <summary>The tap that a tutorial makes for the player.</summary>
    public void OnClickTut()
    {
        if (Stock > 0)
        {
            onSelect();
        }
    }

    /// <summary>Arms the board with this booster; the shuffle needs no dot and is used at once.</summary>
    public void onSelect()
    {
        if (bar.currentTypeBooster == m_TypeBooster || Board.isAction || isDeselect || Config.FirstTutBooster)
        {
            return;
        }

        Config.FirstTutBooster = Config.Tutorial;
        bar.GetCurrentItemBooster()?.onDeselect();
        if (Stock <= 0)
        {
            return;
        }

        SoundMusicManager.playSoundChooseBooster();
        face.Lift(true);
        bar.currentTypeBooster = m_TypeBooster;
        Board.setBoosterState(convert(m_TypeBooster));
        if (m_TypeBooster == TypeBooster.Shuffle)
        {
            Board.useBooster(null, PebblixManager.BoosterState.Shuffle);
        }

        highlight();
        bar.blurAllExcept();
    }

    public void onDeselect()
    {
        if (!Config.Tutorial && !Config.FirstTutBooster)
        {
            Lower();
        }
    }

    public void highlight() => face.Light(true);

    public void blur() => face.Light(false);

    internal void Lower()
    {
        var lowering = face.Lift(false);
        isDeselect = true;
        lowering.OnComplete(() => isDeselect = false);
        bar.currentTypeBooster = TypeBooster.None;
        Board.setNoneBoosterState();
        Tween.Delay(SecondsBeforeRelight, () =>
        {
            if (bar.currentTypeBooster == TypeBooster.None)
            {
                bar.highlighAll();
            }
        }).SetTarget(this);
    }

    protected override void OnCreate()
    {
        SoundMusicManager.RemoveListener(face.Button);
        face.Button.Clicked += OnTap;
    }

    protected override void OnEnable()
    {
        checkLock();
        updateUI();
    }

    private void OnTap()
    {
        // A tutorial takes the tap itself and passes it to the one booster that it teaches.
        if (Config.NoAction || Config.Tutorial || Board.isGameOver || Board.isAction)
        {
            return;
        }

        var soldOut = Stock <= 0;
        onSelect();
        if (soldOut)
        {
            MoreWanted?.Invoke();
        }
    }
}
