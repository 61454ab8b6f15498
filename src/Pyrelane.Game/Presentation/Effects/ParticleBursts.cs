using System.Numerics;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>
/// A particle burst in the world, kept in a pool: it plays at a point, and goes back to the pool once its particles
/// have lived out their lives, or at once when the city ends.
/// </summary>
public abstract class ParticleBurstPool(Scene scene, TweenRunner tweens) : IDisposable
{
    private readonly Stack<ParticleEmitter> _idle = [];
    private readonly List<(ParticleEmitter Emitter, Tween Timer)> _playing = [];

    /// <summary>The bursts under way.</summary>
    public IReadOnlyList<ParticleEmitter> Playing => [.. _playing.Select(p => p.Emitter)];

    public void Dispose()
    {
        foreach (var (emitter, timer) in _playing.ToArray())
        {
            timer.Kill();
            Return(emitter);
        }

        _playing.Clear();
    }

    /// <summary>How the burst's particles look, set once on each new emitter.</summary>
    protected abstract ParticleEmitter Create(int seed);

    /// <summary>Takes an emitter, lets <paramref name="emit"/> fill it, and returns it after its particles' longest life.</summary>
    protected ParticleEmitter Play(Vector3 position, Action<ParticleEmitter> emit)
    {
        var emitter = _idle.Count > 0 ? _idle.Pop() : Make();
        emitter.Owner.SetActive(true);
        emitter.Owner.Position = position;
        emitter.Clear();
        emit(emitter);
        var timer = tweens.Interval(emitter.Lifetime * 1.2f);
        var entry = (emitter, (Tween)timer);
        _playing.Add(entry);
        timer.OnComplete(() =>
        {
            _playing.Remove(entry);
            Return(emitter);
        });
        return emitter;
    }

    private ParticleEmitter Make()
    {
        var holder = scene.CreateObject(GetType().Name);
        var emitter = Create(_idle.Count + _playing.Count + 1);
        emitter.PlayOnEnable = false;
        holder.AddComponent(emitter);
        return emitter;
    }

    private void Return(ParticleEmitter emitter)
    {
        emitter.Clear();
        emitter.Owner.SetActive(false);
        _idle.Push(emitter);
    }
}

/// <summary>Plays a shower of banknotes where a vehicle or a street event pays.</summary>
public interface ICashExplosionEffects
{
    void Play(Vector3 position);
}

/// <summary>Notes in the loaded city's cash colour (green without a city) that spring up and flutter down.</summary>
public sealed class CashExplosionEffects(Scene scene, TweenRunner tweens, ICityVisualResourcesProvider? cityCash = null)
    : ParticleBurstPool(scene, tweens), ICashExplosionEffects
{
    public const int Notes = 18;

    void ICashExplosionEffects.Play(Vector3 position) => Play(position, emitter => emitter.Emit(Notes));

    protected override ParticleEmitter Create(int seed) => new(seed)
    {
        Lifetime = 1.1f,
        StartSpeed = 6,
        Spread = 40,
        StartSize = 0.35f,
        EndSize = 0.3f,
        StartColour = cityCash?.GetCurrentCashParticleMaterial().Tint ?? new Vector4(0.45f, 0.85f, 0.4f, 1),
        EndColour = cityCash?.GetCurrentCashFadeParticleMaterial().Tint ?? new Vector4(0.45f, 0.85f, 0.4f, 0),
        Gravity = new Vector3(0, -9, 0),
        Damping = 0.5f,
    };
}

/// <summary>Plays a puff of smoke over something that has just changed its look, sized to it.</summary>
public interface ISmokeEffects
{
    void Play(Vector3 position, Vector3 size);
}

/// <summary>Grey puffs spread over the changed object's footprint, more for a bigger one.</summary>
public sealed class SmokeEffects(Scene scene, TweenRunner tweens)
    : ParticleBurstPool(scene, tweens), ISmokeEffects
{
    /// <summary>The puffs of a footprint: its width squared and its depth squared, so a large room is clouded over.</summary>
    public static int BurstCount(Vector3 size) => (int)((size.X * size.X) + (size.Z * size.Z));

    void ISmokeEffects.Play(Vector3 position, Vector3 size) => Play(position, emitter =>
    {
        var count = BurstCount(size);
        for (var i = 0; i < count; i++)
        {
            // Each puff starts at its own point of the footprint; the emitter itself only knows a point.
            var t = (i + 0.5f) / count;
            var offset = new Vector3((((t * 7.31f) % 1) - 0.5f) * size.X, 0, (((t * 3.17f) % 1) - 0.5f) * size.Z);
            emitter.Owner.Position = position + offset;
            emitter.Emit(1);
        }

        emitter.Owner.Position = position;
    });

    protected override ParticleEmitter Create(int seed) => new(seed)
    {
        Lifetime = 1.4f,
        StartSpeed = 1.2f,
        Spread = 60,
        StartSize = 0.6f,
        EndSize = 1.6f,
        StartColour = new Vector4(0.92f, 0.92f, 0.9f, 0.9f),
        EndColour = new Vector4(0.92f, 0.92f, 0.9f, 0),
        Gravity = new Vector3(0, 0.6f, 0),
        MaxParticles = 400,
    };
}

/// <summary>The city's cash showers and smoke puffs.</summary>
public sealed class WorldEffectsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CashExplosionEffects>().AsInterfacesAndSelf();
        scope.Bind<SmokeEffects>().AsInterfacesAndSelf();
        scope.Bind<MouseClickEffect>().AsInterfacesAndSelf();
        // The clouds keep off the plots of the city's stations; a level without stations has an open sky.
        scope.BindMethod(static s => new CloudLayer(s.Resolve<Scene>(),
                s.TryResolve<FireStation.Scene.CityScene>(out var city) ? city.GroundLayout.Plots : []))
            .AsInterfacesAndSelf();
    }
}
