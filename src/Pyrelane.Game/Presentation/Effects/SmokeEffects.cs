using System.Numerics;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.Presentation.Effects;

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
