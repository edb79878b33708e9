/*
 * Looks up a sound by exact name: the first match wins, and none gives null.
 */
namespace MiniGames;

/// <summary>The sounds of one mini-game.</summary>
public sealed record MiniGameAudioList(params IReadOnlyList<MiniGameAudioItem> MiniGameAudioItems)
{
    public MiniGameAudioItem? GetAudioItem(string name) => MiniGameAudioItems.FirstOrDefault(item => item.AudioName == name);
}
