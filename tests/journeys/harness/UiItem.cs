namespace Pebblix.Journeys;

/// <summary>One entry of the driver's <c>ui</c> answer.</summary>
/// <param name="Opacity">How fully its picture hides what lies behind it: 1 wholly, 0 without a picture.</param>
public sealed record UiItem(
    string Name, string[] Types, string? Text, float X, float Y, float Width, float Height, bool Pressable, float Opacity = 0);
