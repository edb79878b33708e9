using System.Text.Json.Nodes;
using MiniGames;
using MiniGames.M06DC;
using Pebblix.Board;
using Pebblix.Screens;

namespace Pebblix.Bonus;

/// <summary>Hosts the bonus levels: it starts their board over the level screen and ends it with the level's own popups.</summary>
/// <param name="miniGameManager">Loads the board.</param>
/// <param name="gameUIManager">The level screen.</param>
/// <param name="uiDeviceController">Moves the board's bottom bar into the banner's room.</param>
/// <param name="hiddenItems">What of the level screen is hidden while a bonus board plays.</param>
/// <param name="isInKeyHunt">Whether a main level lies in the window of a lucky chest's key hunt.</param>
public sealed partial class PebblixMiniGameUI(
    MiniGameManager miniGameManager,
    GameUIManager gameUIManager,
    UIDeviceController uiDeviceController,
    IReadOnlyList<Node> hiddenItems,
    Func<int, bool> isInKeyHunt) : MiniGameUI
{
    private const int _miniGameIndexWithCurrentLevel = 0;

    private static readonly StageLocal<State> Current = new();

    public static IReadOnlyList<MiniGamePath> Games { get; } = [new("Dot Connect", GameId: 6, DotConnectLayout.Template)];

    public static PebblixMiniGameUI? instance => Current.Value.Host;

    public MiniGameManager MiniGameManager => miniGameManager;

    /// <summary>From the loading of a bonus board until it is left, which is after its last popup.</summary>
    public bool isPlaying { get; private set; }

    public M06DC? BonusBoard => miniGameManager.MiniGame as M06DC;

    private Func<int, bool> IsInKeyHunt => isInKeyHunt;

    private IReadOnlyList<JsonNode?> MainLevels2 =>
        field ??= LevelList.TryParse(Current.Value.MainList) ?? LevelLoadManager.DefaultMainLevels;

    private IReadOnlyList<JsonNode?> LoopLevels2 =>
        field ??= LevelList.TryParse(Current.Value.LoopList) is { Count: > 0 } levels ? levels : LevelLoadManager.DefaultLoopLevels;

    /// <summary>The design of a bonus level, counted from 1. It can always be played.</summary>
    public JsonNode? GetLevelDataJSON(int level) =>
        LevelLoadManager.PlayableOrDefault(LevelList.Pick(MainLevels2, LoopLevels2, level), level);

    public int GetTotalMovesCount() => BonusBoard?.TotalMoveCount ?? 0;

    /// <summary>Starts the bonus level that the goals popup offered.</summary>
    public void PlayMiniGame() => PlayLevel(
        PopupController.instance.GetPopupTranform(PopupController.PopupName.Goals).Require<GoalsPopup>().bonusLevelWhenSetupGoals);

    public void PlayLevel(int level)
    {
        Delegate?.IMiniGameUI_ExitGame();
        miniGameManager.Load(new FieldMap
        {
            [MiniGameKeys.GameIndex] = _miniGameIndexWithCurrentLevel,
            [MiniGameKeys.Level] = level,
            [MiniGameKeys.CanvasSortOrder] = MiniGame.DefaultSortOrder,
            [MiniGameKeys.LevelData] = GetLevelDataJSON(level),
        });
        if (BonusBoard is { } board)
        {
            uiDeviceController.SetBottomUIBonusLevel(board.BottomUI);
            board.PlayAnimation();
        }
    }

    public void CallMiniGame_ResumeGame() => Delegate?.IMiniGameUI_ResumeGame();

    public void CallMiniGame_ReviveGame() => Delegate?.IMiniGameUI_ReviveGame();

    public void CallMiniGame_RestartGame() => Delegate?.IMiniGameUI_RestartGame();

    public void CallMiniGame_ExitGame()
    {
        Delegate?.IMiniGameUI_ExitGame();
        SetPlaying(false);
    }

    public override void Load(FieldMap data) => SetPlaying(true);

    public override void EndGame(bool isComplete)
    {
        if (isComplete)
        {
            MiniGameUtilities.SetPlayedTutorial();
        }

        var board = PebblixManager.Ins;
        gameUIManager.CountDownAdBreak?.HideAndResetDeltaTime();
        board.StartRoutine(isComplete ? board.Win() : board.Continue());
    }

    public override void PauseGame()
    {
        SoundMusicManager.PlayTapButtonAndVibrate();
        gameUIManager.showSettingPopup();
    }

    protected override void OnCreate()
    {
        Current.Value.Host = this;
        MiniGameAudioSystem.Delegate = this;
        MiniGameVibrateManager.Delegate = this;
        UseBonusGameId();
    }

    private void SetPlaying(bool playing)
    {
        isPlaying = playing;
        foreach (var item in hiddenItems)
        {
            item.SetActive(!playing);
        }
    }

    private sealed class State
    {
        public PebblixMiniGameUI? Host;
        public RemoteTriple Schedule;
        public RemoteTriple Skip;
        public string MainList = "";
        public string LoopList = "";

        /// <summary>Once set, it keeps bonus levels off until the game is started again.</summary>
        public bool WrongFormatFlag;
    }
}
