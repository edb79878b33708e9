namespace Pebblix.Engine;

/// <summary>What a cast met first, where, and after what distance.</summary>
public readonly record struct CastHit(Solid Solid, Vector3 Point, float Distance);
