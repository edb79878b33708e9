namespace EventTracking;

/// <summary>An item that can be gained or spent.</summary>
public enum ItemType
{
    Magnet = 1,
    Undo,
    Freeze,
    Lightning,
    Fan,
    Extra,
    Heart,
    Coin,
    Hammer,
    Broom,
    Shuffle,
    SkipTicket,
    DoubleCollectObj,
}
