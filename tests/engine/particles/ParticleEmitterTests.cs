/*
 * Runs emitters on a test stage for set times and checks what they report. The first test records
 * events as letters in a string, the second watches allocation and particle count in a steady
 * loop, and the third follows a single particle by its index. Run takes seconds and Step takes
 * frames, at 60 frames to the second.
 */
namespace Pebblix.Engine.Tests;

/// <summary>Emitters: their events, their looping and the flight of their particles.</summary>
public sealed class ParticleEmitterTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0, 0.5f, "S")]
    [InlineData(1, 0.5f, "FeLS")]
    [InlineData(3, 0, "FeeeLS")]
    [InlineData(10, 0.7f, "FeeeeeeeeeeLS")]
    public void A_fountain_reports_its_first_each_and_last_particle_on_every_play(int count, float duration, string expected)
    {
        var events = "";
        // Emission and the longest life end after at most 0.7 + 0.9 = 1.6 seconds, within the 2
        // that each play is given.
        var style = new ParticleStyle { Duration = duration, Lifetime = (0.01f, 0.9f) };
        var emitter = _stage.Add(new ParticleEmitter(style) { PlayOnEnable = false, RateOverLifetime = count });
        emitter.FirstParticleFinished += () => events += "F";
        emitter.ParticleFinished += () => events += "e";
        emitter.LastParticleFinished += () => events += "L";
        emitter.Stopped += () => events += "S";
        for (var play = 0; play < 2; play++)
        {
            // The handlers capture the variable itself, so clearing it here separates the second
            // play from the first.
            events = "";
            emitter.Play();
            _stage.Run(2);
            Assert.Equal(expected, events);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void A_looping_emitter_keeps_its_rate_without_allocating_until_it_is_stopped(float duration)
    {
        var emitter = _stage.Add(new ParticleEmitter(new ParticleStyle { Loop = true, Rate = 20, Duration = duration }));
        // Warms the emitter up, so that the measured seconds show only its steady state.
        _stage.Run(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _stage.Run(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(20, emitter.ParticleCount);
        emitter.Stop();
        _stage.Run(1);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void A_particle_flies_freely_and_then_lands_on_an_attractor_in_another_space()
    {
        var target = new Node().At(300, 600);
        Scenes.Add(Canvas.Create("Overlay", 0, CanvasSpace.Overlay).With(target));
        var style = new ParticleStyle { Burst = 1, Direction = 180, Speed = 150, Lifetime = 2 };
        var emitter = _stage.Add(new ParticleEmitter(style) { Attractor = target });
        _stage.Step(31);
        // 150 units make one world unit. The particle has moved for 30 of the 31 steps, half a
        // second, since it does not move in the step that emits it.
        Assert.Equal(-0.5f, emitter.PlaceOf(0).X, 0.001f);
        _stage.Step(89);
        // After 120 steps its life of 2 seconds is all but over, and the overlay target at (300,
        // 600) corresponds to (2, 4) in world units.
        Assert.True(Vector2.Distance(new Vector2(2, 4), emitter.PlaceOf(0)) < 0.15f);
    }
}
