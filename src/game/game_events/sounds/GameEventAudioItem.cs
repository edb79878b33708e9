namespace ORVGameEvent;

/// <summary>A sound as an event names it, with the game's clip and the volume that stand for it.</summary>
public sealed record GameEventAudioItem(string AudioName, string RealName, float Volumn = 1);
