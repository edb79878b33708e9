namespace ORVGameEvent;

/// <summary>Base of the framework's pieces; one that is given a table of sounds has a player for them.</summary>
public abstract class GameEventElement : Component
{
    public GameEventAssetData? AssetData { get; init; }

    public GameEventAudioManager? AudioSystem => field ??= AssetData is null ? null : new(AssetData.GameEventAudioList);
}
