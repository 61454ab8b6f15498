using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>
/// Puffs of smoke, sparks and confetti: emits camera-facing particles that rise, drift, grow and fade. Simulated
/// here, so a headless run moves them the same way; renderers only draw <see cref="Particles"/>.
/// </summary>
public sealed class ParticleEmitter : Component, IFrameUpdated
{
    private List<Particle> _particles = [];
    private Random _random;
    private float _sinceEmit;
    private float _playTime;

    /// <summary>An emitter with its own seeded random source, so a seeded run repeats exactly.</summary>
    public ParticleEmitter(int seed = 1) => _random = new Random(seed);

    /// <summary>Particles started per second while playing.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Seconds an emission lasts; 0 or less plays until stopped.</summary>
    public float Duration { get; set; }

    public float Lifetime { get; set; } = 1.2f;

    public float StartSpeed { get; set; } = 1.5f;

    /// <summary>The half-angle of the cone around the owner's up axis, in degrees.</summary>
    public float Spread { get; set; } = 25;

    public float StartSize { get; set; } = 0.4f;

    public float EndSize { get; set; } = 1.0f;

    public Vector4 StartColour { get; set; } = new(1, 1, 1, 0.9f);

    public Vector4 EndColour { get; set; } = new(1, 1, 1, 0);

    public Vector3 Gravity { get; set; } = new(0, 0.4f, 0);

    /// <summary>How much of their speed particles keep after a second, 0 to 1.</summary>
    public float Damping { get; set; } = 0.4f;

    public int MaxParticles { get; set; } = 200;

    public ParticleShape Shape { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool UsesUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    public IReadOnlyList<Particle> Particles => _particles;

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0;
    }

    /// <summary>Stops emitting; particles in the air live out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Starts <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
            _particles.Add(Spawn());
    }

    public void Clear() => _particles.Clear();

    /// <summary>
    /// Lets every particle for which <paramref name="where"/> holds live at most <paramref name="seconds"/> longer, so
    /// it fades out there instead of vanishing.
    /// </summary>
    public void FadeOutWhere(Func<Vector3, bool> where, float seconds)
    {
        ArgumentNullException.ThrowIfNull(where);
        for (var i = 0; i < _particles.Count; i++)
        {
            var particle = _particles[i];
            if (particle.Age < particle.Lifetime - seconds && where(particle.Position))
                _particles[i] = particle with { Age = particle.Lifetime - seconds };
        }
    }

    public (float Size, Vector4 Colour) Look(in Particle particle)
    {
        var t = particle.Lifetime <= 0 ? 1 : Math.Clamp(particle.Age / particle.Lifetime, 0, 1);
        return (StartSize + ((EndSize - StartSize) * t), Vector4.Lerp(StartColour, EndColour, t));
    }

    public void Update(in FrameTime time)
    {
        var delta = time.DeltaFor(UsesUnscaledTime);
        if (delta <= 0)
            return;
        var keep = MathF.Pow(Math.Clamp(Damping, 0, 1), delta);
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var particle = _particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }

            particle.Velocity = (particle.Velocity * keep) + (Gravity * delta);
            particle.Position += particle.Velocity * delta;
            _particles[i] = particle;
        }

        if (!IsPlaying)
            return;
        _playTime += delta;
        _sinceEmit += delta;
        var interval = Rate <= 0 ? float.PositiveInfinity : 1 / Rate;
        while (_sinceEmit >= interval)
        {
            _sinceEmit -= interval;
            Emit(1);
        }

        if (Duration > 0 && _playTime >= Duration)
            IsPlaying = false;
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override Component CloneFor(SceneObject owner)
    {
        var copy = (ParticleEmitter)base.CloneFor(owner);
        copy._particles = [];
        copy._random = new Random(_random.Next());
        return copy;
    }

    private Particle Spawn()
    {
        var owner = Owner;
        var angle = float.DegreesToRadians(Spread) * MathF.Sqrt(_random.NextSingle());
        var turn = _random.NextSingle() * MathF.Tau;
        var local = new Vector3(MathF.Sin(angle) * MathF.Cos(turn), MathF.Cos(angle), MathF.Sin(angle) * MathF.Sin(turn));
        var direction = Vector3.Transform(local, owner.Rotation);
        var lifetime = Lifetime * (0.8f + (0.4f * _random.NextSingle()));
        return new Particle(owner.Position, direction * StartSpeed, 0, lifetime, _random.NextSingle() * MathF.Tau);
    }
}
