namespace MiniGames;

/// <summary>A mini-game's sounds and named templates.</summary>
public sealed record MiniGameAssetData(MiniGameAudioList MiniGameAudioList, IReadOnlyList<Template> MiniGameTemplateItemList);
