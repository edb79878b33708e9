namespace Pebblix.Journeys;

/// <summary>One entry of the driver's <c>ui</c> answer.</summary>
public sealed record UiItem(string Name, string[] Types, string? Text, float X, float Y, float Width, float Height, bool Pressable);
