/*
 * Draws the living particles, working out each one's look from its age and the style without
 * changing the particle. A place starts as free flight, scaled by the unit that OnFrame last set,
 * and is then pulled towards the attractor, if there is one.
 */
using System.Runtime.InteropServices;

namespace Pebblix.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>Where a particle is shown, in the node's own space.</summary>
    internal Vector2 PlaceOf(int index) => PlaceOf(_particles[index], AttractorPlace());

    protected internal override void Draw(Painter painter)
    {
        if (_particles.Count == 0)
        {
            return;
        }

        var attractor = AttractorPlace();
        var tint = Color.WithAlpha(1);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            if (particle.Sprite is not { } sprite)
            {
                continue;
            }

            // Stays below 1, since Simulate removes a particle that reaches its lifetime, and
            // NewParticle keeps lifetimes above 0.
            var life = particle.Age / particle.Lifetime;
            var width = particle.Size * (Style.SizeOverLife?.Evaluate(life) ?? 1) * _unit;
            // Turning over is faked by squashing the height: at a tumble of 180, a particle is
            // edge-on with no height after 0.5 seconds and full again after 1.
            var facing = MathF.Abs(MathF.Cos(float.DegreesToRadians(particle.Tumble * particle.Age)));
            var size = new Vector2(width, width * facing * sprite.Size.Y / sprite.Size.X);
            var color = Color.Lerp(particle.Color, Style.EndColor ?? particle.Color, life) * tint;
            color = color.WithAlpha(color.A * (Style.AlphaOverLife?.Evaluate(life) ?? 1));
            painter.DrawSprite(sprite, PlaceOf(particle, attractor), size, particle.Rotation + particle.Spin * particle.Age, color);
        }
    }

    private Vector2? AttractorPlace() =>
        Attractor is { IsDestroyed: false } ? Node.WorldToLocal(Attractor.ViewPosition / Canvas.ViewScaleOf(Node)) : null;

    private Vector2 PlaceOf(in Particle particle, Vector2? attractor)
    {
        // The birthplace is converted afresh at each draw, so as the node moves on, the offset
        // grows the other way and the particle stays behind.
        var free = particle.Position * _unit + (Style.LeavesTrail ? Node.WorldToLocal(particle.Origin) : Vector2.Zero);
        return attractor is { } target ? Vector2.Lerp(free, target, Style.Attraction.Evaluate(particle.Age / particle.Lifetime)) : free;
    }
}
