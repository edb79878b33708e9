namespace Pebblix.Engine;

/// <summary>One particle of an emitter. Its place and speed are those of its free flight, in canvas units from the node.</summary>
internal struct Particle
{
    public Sprite? Sprite;
    public Color Color;
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Tumble;

    /// <summary>Where in the world the node stood at the particle's birth.</summary>
    public Vector2 Origin;
}
