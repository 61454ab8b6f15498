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
/// particles live in the world, so they stay put while the camera glides over them. They belong to the open air: none
/// starts where the camera would see it over a station, and one that drifts over a station fades out there.
/// </summary>
public sealed class CameraParticleField(AmbientParticles look, int seed, IReadOnlyList<Bounds>? indoors = null)
    : Component, IFrameUpdated
{
    /// <summary>How far in front of and behind the holder the particles may start, along the camera's view.</summary>
    public const float Depth = 8;

    /// <summary>Seconds a particle takes to fade once it is seen over a station.</summary>
    public const float IndoorFadeSeconds = 0.4f;

    private const int PlacesTried = 4;

    private readonly Random _random = new(seed);
    private readonly List<(SceneObject Nozzle, ParticleEmitter Emitter)> _flocks = [];
    private float _owed;
    private Vector3 _view = Vector3.UnitZ;
    private Func<Vector3, bool>? _fadesHere;

    public AmbientParticles Look => look;

    public IEnumerable<ParticleEmitter> Emitters => _flocks.Select(f => f.Emitter);

    public void Update(in FrameTime time)
    {
        if (_flocks.Count == 0)
            Build();
        _view = Owner.Forward;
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
            for (var attempt = 0; attempt < PlacesTried; attempt++)
            {
                nozzle.LocalPosition = new Vector3(
                    Spread() * size * aspect * 1.15f, Spread() * size * 1.15f, Spread() * Depth);
                if (IsIndoors(nozzle.Position))
                    continue;
                emitter.Emit(1);
                break;
            }
        }

        if (indoors is { Count: > 0 })
        {
            // Made once: a method group handed over each frame would be a new delegate each time.
            _fadesHere ??= IsIndoors;
            foreach (var (_, emitter) in _flocks)
                emitter.FadeOutWhere(_fadesHere, IndoorFadeSeconds);
        }
    }

    // Whether the camera, looking along this frame's view, sees the point in the air over one of the stations.
    private bool IsIndoors(Vector3 point)
    {
        if (indoors is not { Count: > 0 })
            return false;
        var view = _view;
        if (MathF.Abs(view.Y) < 1e-4f)
            return false;
        // Where the line of sight through the point meets the ground.
        var ground = point - (view * (point.Y / view.Y));
        for (var i = 0; i < indoors.Count; i++)
        {
            if (indoors[i].ContainsXZ(ground))
                return true;
        }

        return false;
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
                Shape = look.Shape,
            });
            _flocks.Add((nozzle, emitter));
        }
    }
}
