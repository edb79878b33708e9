namespace PebblixMatch3Kit;

/// <summary>The pieces that are collected by dropping them to the bottom row.</summary>
public enum CollectibleType
{
    Donut,
    Cake,
    Cupcake,
}
