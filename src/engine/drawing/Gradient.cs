namespace Pebblix.Engine;

/// <summary>Two colours that blend from top to bottom, or from left to right.</summary>
public sealed record Gradient(Color From, Color To, bool Horizontal = false);
