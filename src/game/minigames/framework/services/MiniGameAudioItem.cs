namespace MiniGames;

/// <summary>A sound by the name that a mini-game asks for, with the host's clip and a volume from 0 to 1.</summary>
public sealed record MiniGameAudioItem(string AudioName, string RealName, float Volumn = 1);
