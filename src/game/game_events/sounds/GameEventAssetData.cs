namespace ORVGameEvent;

/// <summary>An element's settings.</summary>
public sealed record GameEventAssetData(GameEventAudioList GameEventAudioList);
