using System.Numerics;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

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
