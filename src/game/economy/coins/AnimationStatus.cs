namespace Pebblix.Economy;

/// <summary>Whether something is animating.</summary>
public readonly record struct AnimationStatus(bool IsAnimating);
