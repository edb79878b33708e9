namespace Pebblix.Platform;

/// <summary>Whether the player has yet to be asked for consent.</summary>
public enum ConsentNeed
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
