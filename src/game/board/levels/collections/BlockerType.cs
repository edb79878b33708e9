namespace PebblixMatch3Kit;

/// <summary>The blockers that a goal can name.</summary>
public enum BlockerType
{
    Grass,
    Stone,
    Wood,
}
