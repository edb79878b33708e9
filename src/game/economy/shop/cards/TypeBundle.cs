namespace Pebblix.Economy;

/// <summary>The bundles, from the smallest to the richest.</summary>
public enum TypeBundle
{
    Master,
    Super,
    Mega,
    Giant,
    Legend,
}
