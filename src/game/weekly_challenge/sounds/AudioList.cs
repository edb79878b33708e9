namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A table of sounds.</summary>
public sealed class AudioList(IEnumerable<AudioItem> audioItems)
{
    public List<AudioItem> AudioItems { get; } = [.. audioItems];

    public AudioItem? GetAudioItem(string name) => AudioItems.Find(item => item.AudioName == name);

    public void Clear() => AudioItems.Clear();
}
