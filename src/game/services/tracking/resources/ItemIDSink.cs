/*
 * Word derives the reported itemID from each member's name, so LevelQuit becomes level_quit.
 */
namespace EventTracking;

/// <summary>Where a spend goes.</summary>
public enum ItemIDSink
{
    Error,
    TimeUp,
    OutOfBox,
    LevelQuit,
    GameQuit,
    Gameplay,
    PrePlay,
    TryAgain,
    Restart,
    Home,
    LevelRestart,
    OutOfMove,
    SkipBonusLevel,
}
