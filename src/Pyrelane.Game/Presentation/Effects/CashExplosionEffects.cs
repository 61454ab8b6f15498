using System.Numerics;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.Cities.Settings;

namespace Pyrelane.Game.Presentation.Effects;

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
