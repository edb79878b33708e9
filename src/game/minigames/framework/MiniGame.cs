/*
 * Gives mini-games their link to the host, their assets and empty hooks for the host's calls.
 * MiniGameManager sets Delegate before it calls Load, so an override of Load can already reach the
 * host.
 */
namespace MiniGames;

/// <summary>Base of a self-contained game that runs on top of the level screen.</summary>
public abstract class MiniGame(MiniGameAssetData _miniGameAssetData) : Component
{
    public const int DefaultSortOrder = 15;

    /// <summary>The host's side.</summary>
    public IMiniGame? Delegate { get; set; }

    protected int CanvasSortOrder { get; private set; } = DefaultSortOrder;

    public virtual void Load(FieldMap data)
    {
        MiniGameAudioManager.SetAudioList(_miniGameAssetData.MiniGameAudioList);
        // A missing key or a value that is not an int keeps the default of 15.
        if (data.GetValueOrDefault(MiniGameKeys.CanvasSortOrder) is int order)
        {
            CanvasSortOrder = order;
        }
    }

    public virtual void ResumeGame()
    {
    }

    public virtual void ReviveGame()
    {
    }

    public virtual void RestartGame()
    {
    }

    public virtual void ExitGame()
    {
    }

    /// <summary>
    /// Null when no template has exactly this name.
    /// </summary>
    public virtual Template? GetTemplate(string name) =>
        _miniGameAssetData.MiniGameTemplateItemList.FirstOrDefault(template => template.Name == name);
}
