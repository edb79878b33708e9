/*
 * Finds a sound by exact, case-sensitive name; the first match wins, and none gives null.
 */
namespace ORVGameEvent;

/// <summary>The sounds of one element.</summary>
public sealed record GameEventAudioList(IReadOnlyList<GameEventAudioItem> GameEventAudioItems)
{
    public GameEventAudioItem? GetAudioItem(string itemName) => GameEventAudioItems.FirstOrDefault(item => item.AudioName == itemName);
}
