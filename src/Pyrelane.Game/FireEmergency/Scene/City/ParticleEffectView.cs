using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireEmergency.Scene.City;

/// <summary>
/// A particle effect of the city stage, a fire or a water stream: shown, it plays with its children; hidden, it stops
/// emitting, so what it already threw out dies away on its own.
/// </summary>
public sealed class ParticleEffectView(SceneObject root)
{
    private bool _visible;

    public SceneObject Root { get; } = root;

    public bool Visible
    {
        get => _visible;
        set
        {
            _visible = value;
            FireEffects.SetPlaying(Root, value);
        }
    }

    /// <summary>Hidden at once, with nothing left in the air.</summary>
    public void Clear()
    {
        Visible = false;
        foreach (var emitter in Root.GetComponentsInChildren<Engine.World.Rendering.ParticleEmitter>())
            emitter.Clear();
    }
}
