using System.Collections;
using ORVGameEvent;
using Pebblix.Board;
using Pebblix.Bonus;
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.Frame.EventDispatcher;

namespace Pebblix.Screens;

/// <summary>The level screen. Its tree is active exactly while a level is played, and activating it begins one.</summary>
public sealed partial class GameUIManager(LevelScreenParts parts, LogicAdsManager adRules) : Component
{
    /// <summary>The preference that is 1 while the game is paused in a level, and so still 1 after it was closed there.</summary>
    private const string _quitString = "quitApp";

    private const string QuitWithUnlimitedLives = _quitString + "_heart";
    private const string QuitInBonusLevel = _quitString + "_bonus_level";
    private const float SlideStart = 11;
    private const float SlideOvershoot = -2;

    private bool isInitDifficult;
    private Routine? _intro;

    public LevelScreenParts Parts => parts;

    public NewUIListBooster m_NewUIListBooster => parts.Boosters;

    /// <summary>Decides on the tutorial of each level.</summary>
    public LogicShowPopup? m_LogicShowPopup { get; set; }

    public CountDownAdBreak? CountDownAdBreak { get; set; }

    /// <summary>What the ways from a level home pass behind, so that the board is never cut away in one frame.</summary>
    public Curtain? WayHome { get; set; }

    /// <summary>The live events' widgets on this screen.</summary>
    public List<GameEventNode> _gameEventNodes { get; } = [];

    /// <summary>True until the screen has been shown once.</summary>
    public bool isFirstShow { get; private set; } = true;

    /// <summary>The stars that have landed in this level.</summary>
    public int starEarned => parts.Stars.Count;

    private static PebblixManager Board => PebblixManager.Ins;

    private static bool IsEndless => Board.DefaultLevelDesign?.gameMode == LevelDesign.GameMode.EndLess;

    private static int CurrentLevel => SaveGameManager.Ins._userData.currentLevel;

    public void BackToHome()
    {
        this.PostEvent(EventID.OpenHomeUI);
        Board.ResetGoals();
    }

    /// <summary>Makes the change that leaves the level for the map behind the curtain, once nothing of the level shows.</summary>
    public void PassHome(Action change)
    {
        if (WayHome is { } curtain)
        {
            curtain.Pass(change, HomeUIManager.I.ShownOnArrival);
        }
        else
        {
            change();
        }
    }

    /// <summary>Dresses the hidden screen for the level that the board has prepared, and has it painted ahead, with what the live
    /// events will show on it.</summary>
    public void PaintAhead()
    {
        ApplyTheme(Board.DefaultLevelDesign?.difficult);
        foreach (var eventNode in _gameEventNodes)
        {
            if (eventNode.Ready() is { } shown)
            {
                Renderer.PaintAhead(shown);
            }
        }

        Renderer.PaintAhead(Node);
    }

    public void UpdateMoveCountUI(int moves) => parts.Moves.Text = IsEndless ? "∞" : $"{moves}";

    public Vector2 GetMoveCountTxtPos() => parts.Moves.Node.Position;

    public void UpdateUICoins() => parts.Coins.Text = $"{SaveGameManager.Ins._userData.GetCoin()}";

    public void CallRefreshBooster() => parts.Boosters.updateUIAllBooster();

    public void AddStar(PushingStarModel model) => parts.Stars.Add(model);

    public void ShowCompliment(int id)
    {
        foreach (var compliment in parts.Compliments)
        {
            compliment.Close(animated: false);
        }

        parts.Compliments[id].Open();
    }

    public void ChangeBgBaseOnDifficult(int difficult)
    {
        ApplyTheme((LevelDesign.Difficult)difficult);
        isInitDifficult = true;
    }

    /// <summary>Slides the board in from the right, a little too far and back.</summary>
    public void PlayAnimBoard()
    {
        var slide = parts.BoardSlide;
        slide.KillTweens();
        Tween.Sequence(slide.At(SlideStart, 0))
            .AppendInterval(0.1f)
            .Append(slide.LocalMoveXTo(SlideOvershoot, 0.3f))
            .AppendInterval(0.05f)
            .Append(slide.LocalMoveXTo(0, 0.3f));
    }

    /// <summary>Hides the bottom bar, and pops it in once the board has set its level up.</summary>
    public void NewStartGameAnimation()
    {
        StopRoutine(_intro);
        _intro = StartRoutine(Intro());

        IEnumerator Intro()
        {
            var bar = parts.Bottom;
            parts.Boosters.ResetSelection();
            bar.SetScale(0);
            yield return Wait.Until(() => isInitDifficult);
            yield return Wait.Seconds(0.7f);
            bar.ScaleTo(1, 0.6f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Reports the life that was lost if the game was last closed in the middle of a level.</summary>
    public void CheckAndTrackQuit()
    {
        if (Prefs.GetInt(_quitString) == 1)
        {
            var timed = Prefs.GetInt(QuitWithUnlimitedLives) == 1;
            HeartTrackingHelper.TrackTerminate(1, CurrentLevel, timed, Prefs.GetInt(QuitInBonusLevel) == 1);
            Prefs.SetInt(_quitString, 0);
        }
    }

    /// <summary>A debug control.</summary>
    public void addLevel() => SaveGameManager.Ins._userData.currentLevel++;

    protected override void OnCreate()
    {
        this.RegisterListener(EventID.ChangeDifficultColor, difficult => ChangeBgBaseOnDifficult(Convert.ToInt32(difficult)));
        this.RegisterListener(EventID.PushingStar, stars => AddStar(stars as PushingStarModel? ?? default));
        this.RegisterListener(EventID.OpenGamePopup, type => ShowPopUp((PopUpType)Convert.ToInt32(type), true));
        WireButtons();
    }

    protected override void OnEnable()
    {
        AudioSystem.StopMusic(1);
        SoundMusicManager.playMusicAtGame();
        adRules.initInterAdBreak();
        m_LogicShowPopup?.checkLevelAndShowPopupInGame(CurrentLevel);
        ApplyTheme(Board.DefaultLevelDesign?.difficult);
        UpdateUICoins();
        PlayAnimBoard();
        isInitDifficult = false;
        parts.Stars.Reset();
        NewStartGameAnimation();
        if (!isFirstShow)
        {
            Board.RemovePatical();
        }

        _gameEventNodes.ForEach(node => node.OnShow());
    }

    protected override void OnStart()
    {
        Log.Info($"coinToContinue: {FirebaseRemoteConfigMgr.coinToContinue}");
        isFirstShow = false;
        parts.BarDropIn.saveVector();
        parts.BarDropIn.action();
    }

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.Down) && PebblixSetting.Instance.UseCheat)
        {
            AddStar(new PushingStarModel(Vector2.One, 2, randomPos: false));
        }
    }

    protected override void OnDisable()
    {
        adRules.setHome();
        PebblixManager.InstanceOrNull?.ClearBoard();
        _gameEventNodes.ForEach(node => node.OnHide());
    }

    protected override void OnPause(bool paused)
    {
        Prefs.SetInt(_quitString, paused ? 1 : 0);
        if (paused)
        {
            Prefs.SetInt(QuitWithUnlimitedLives, SaveGameManager.Ins.isUnlimitHeartTime() ? 1 : 0);
            Prefs.SetInt(QuitInBonusLevel, PebblixMiniGameUI.instance is { isPlaying: true } ? 1 : 0);
        }
    }

    private void ApplyTheme(LevelDesign.Difficult? difficult)
    {
        var theme = InitDataLevel.ThemeOf(difficult);
        parts.Background.Sprite = InitDataBackground.Pick(FirebaseRemoteConfigMgr.gameplayBgr, theme);
        parts.Board.FloorColor = theme.Floor;
        parts.MovesPanel.Style = Surfaces.Raised(theme.Tone, Surfaces.Card.Radius, Surfaces.Card.Lip) with { GradientEnd = 0.25f };
        parts.Moves.Style = TextStyles.On(theme.Tone, parts.Moves.Style.Size);
        parts.Title.Style = TextStyles.On(theme.Tone, parts.Title.Style.Size);
        parts.Title.Text = IsEndless ? "Endless" : $"Level {CurrentLevel}";
        parts.FreePlay.SetActive(IsEndless);
    }
}
