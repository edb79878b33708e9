namespace PebblixMatch3Kit;

/// <summary>The main levels and the loop lists that follow them. A downloaded bundle may bring either half alone.</summary>
public sealed class CollectionBundle
{
    public LevelDataCollection? CollectionMain { get; set; }

    public LoopLevelDataCollection? CollectionLoop { get; set; }
}
