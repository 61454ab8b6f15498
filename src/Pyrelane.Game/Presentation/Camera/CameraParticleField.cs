using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// Scatters ambient particles through the slab of air in front of a camera, as wide and high as its view at the
/// current zoom, so the same flock fills the window at every zoom and shape. Each colour is its own emitter; the
/// particles live in the world, so they stay put while the camera glides over them.
/// </summary>
public sealed class CameraParticleField(AmbientParticles look, int seed) : Component, IFrameUpdated
{
    /// <summary>How far in front of and behind the holder the particles may start, along the camera's view.</summary>
    public const float Depth = 8;

    private readonly Random _random = new(seed);
    private readonly List<(SceneObject Nozzle, ParticleEmitter Emitter)> _flocks = [];
    private float _owed;

    public AmbientParticles Look => look;

    public IEnumerable<ParticleEmitter> Emitters => _flocks.Select(f => f.Emitter);

    public void Update(in FrameTime time)
    {
        if (_flocks.Count == 0)
            Build();
        var camera = Owner.Parent?.GetComponent<Engine.World.Camera>();
        var size = camera?.OrthographicSize ?? 10;
        var aspect = camera?.Aspect ?? 1;
        // The more ground the window shows, the more particles it takes to fill it equally densely.
        var area = size * size * aspect / 100;
        _owed += look.PerSecond * area * time.Delta;
        while (_owed >= 1)
        {
            _owed -= 1;
            var (nozzle, emitter) = _flocks[_random.Next(_flocks.Count)];
            nozzle.LocalPosition = new Vector3(
                Spread() * size * aspect * 1.15f, Spread() * size * 1.15f, Spread() * Depth);
            emitter.Emit(1);
        }
    }

    private float Spread() => (_random.NextSingle() * 2) - 1;

    private void Build()
    {
        foreach (var colour in look.Colours)
        {
            var nozzle = Owner.Tree.CreateObject("Flock", Owner);
            var emitter = nozzle.AddComponent(new ParticleEmitter(_random.Next())
            {
                PlayOnEnable = false,
                Lifetime = look.Lifetime,
                StartSpeed = look.Speed,
                Spread = 180,
                StartSize = look.Size,
                EndSize = look.Size * 0.8f,
                StartColour = colour,
                EndColour = colour with { W = 0 },
                Gravity = look.Wind,
                Damping = 0.6f,
                MaxParticles = 400,
            });
            _flocks.Add((nozzle, emitter));
        }
    }
}
