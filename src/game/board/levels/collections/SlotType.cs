namespace PebblixMatch3Kit;

/// <summary>The cell coverings that a goal can name.</summary>
public enum SlotType
{
    Normal,
    Ice,
    Jelly,
}
