using System.Runtime.InteropServices;

namespace Pebblix.Engine;

/// <summary>Plays a particle effect in the world or on a canvas. It moves, turns and scales with its node.</summary>
/// <remarks>While its node is inactive the effect stands still; its events come when it goes on.</remarks>
public sealed partial class ParticleEmitter : Graphic
{
    private const float Tolerance = 1e-4f;

    private readonly List<Particle> _particles = [];
    private float _timeInRound;
    private int _madeInRound;
    private bool _anyFinished;
    private float _unit = 1;

    /// <param name="order">Its place among world sprites; not used on a canvas.</param>
    public ParticleEmitter(ParticleStyle style, int order = 0) => (Style, Order, RunsPastView) = (style, order, true);

    /// <summary>The first particle since <see cref="Play"/> ended its life. Comes before its <see cref="ParticleFinished"/>.</summary>
    public event Action? FirstParticleFinished;

    public event Action? ParticleFinished;

    /// <summary>The last particle ended its life and no more will come. Comes after its <see cref="ParticleFinished"/>.</summary>
    public event Action? LastParticleFinished;

    /// <summary>The effect has played out, even if it made no particle.</summary>
    public event Action? Stopped;

    public ParticleStyle Style { get; set; }

    /// <summary>Whether the effect starts afresh whenever the emitter is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Where every particle ends its life; it may lie on another canvas or in the world.</summary>
    public Node? Attractor { get; set; }

    /// <summary>Exactly this many particles, spread evenly over a round, besides the style's own.</summary>
    public int RateOverLifetime { get; set; }

    public bool UsesRealTime { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>True from <see cref="Play"/> until the last particle is gone.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _particles.Count;

    /// <summary>Starts a round in the next frame, so the node can still be placed. Particles in flight fly on.</summary>
    public void Play()
    {
        (_timeInRound, _madeInRound, _anyFinished) = (0, 0, false);
        IsEmitting = true;
        IsPlaying = true;
    }

    /// <summary>Makes no more particles and lets those in flight finish.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Ends the effect at once, without an event.</summary>
    public void Clear()
    {
        _particles.Clear();
        IsEmitting = false;
        IsPlaying = false;
    }

    /// <summary>Removes every listener of the three particle events.</summary>
    public void RemoveParticleListeners() => (FirstParticleFinished, ParticleFinished, LastParticleFinished) = (null, null, null);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Clear();
            Play();
        }
    }

    protected internal override void OnFrame()
    {
        var seconds = UsesRealTime ? Time.UnscaledDelta : Time.Delta;
        if (!IsPlaying || seconds == 0)
        {
            return;
        }

        _unit = Node.GetInParent<Canvas>() is null ? 1 / Camera.CanvasUnitsPerWorldUnit : 1;
        var finished = Simulate(seconds);
        if (IsEmitting)
        {
            Emit(seconds);
        }

        Report(finished);
    }

    /// <summary>Moves the particles and answers how many of them ended.</summary>
    private int Simulate(float seconds)
    {
        var damping = MathF.Exp(-Style.Drag * seconds);
        var fall = new Vector2(0, -Style.Gravity * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + fall) * damping;
            particle.Position += particle.Velocity * seconds;
        }

        return _particles.RemoveAll(static particle => particle.Age + Tolerance >= particle.Lifetime);
    }

    private void Emit(float seconds)
    {
        _timeInRound += seconds;
        var isOver = _timeInRound + Tolerance >= Style.Duration;
        var spread = RateOverLifetime + Style.Rate * Style.Duration;
        var due = Style.Burst + (int)MathF.Ceiling(spread * (isOver ? 1 : _timeInRound / Style.Duration) - Tolerance);

        // A looping rate needs no rounds: without a duration it simply runs on.
        var runsOn = Style is { Loop: true, Duration: <= 0 };
        if (runsOn)
        {
            due += (int)MathF.Ceiling(Style.Rate * _timeInRound - Tolerance);
        }

        for (; _madeInRound < due; _madeInRound++)
        {
            _particles.Add(NewParticle());
        }

        if (isOver && !runsOn)
        {
            (_timeInRound, _madeInRound) = (_timeInRound - Style.Duration, 0);
            IsEmitting = Style.Loop;
        }
    }

    private Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Style.Direction.Draw()));
        var direction = new Vector2(cos, sin);
        return new Particle
        {
            Sprite = Style.Sprites.Count > 0 ? Chance.Pick(Style.Sprites) : null,
            Color = Chance.Pick(Style.Colors),
            Position = Style.Area * new Vector2(Chance.Value - 0.5f, Chance.Value - 0.5f) + direction * Style.Radius.Draw(),
            Velocity = direction * Style.Speed.Draw(),
            Lifetime = MathF.Max(Style.Lifetime.Draw(), Tolerance),
            Size = Style.Size.Draw(),
            Rotation = Style.Rotation.Draw(),
            Spin = Style.Spin.Draw(),
            Tumble = Style.Tumble.Draw(),
            Origin = Node.Position,
        };
    }

    // Any listener may play or clear the emitter, so its state is read afresh before each event.
    private void Report(int finished)
    {
        for (var i = 0; i < finished && IsPlaying; i++)
        {
            if (!_anyFinished)
            {
                _anyFinished = true;
                Faults.Raise(FirstParticleFinished);
            }

            Faults.Raise(ParticleFinished);
        }

        if (!IsPlaying || IsEmitting || _particles.Count > 0)
        {
            return;
        }

        IsPlaying = false;
        if (_anyFinished)
        {
            Faults.Raise(LastParticleFinished);
        }

        if (!IsPlaying)
        {
            Faults.Raise(Stopped);
        }
    }
}
