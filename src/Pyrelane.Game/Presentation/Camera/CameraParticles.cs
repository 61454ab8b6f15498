using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// The particles that ride along with one camera in one city or event theme, placed at
/// <paramref name="OffsetFromCamera"/> in the camera's own axes (+Z looks where the camera looks).
/// </summary>
public sealed record CameraParticleSettings(
    FullCityId FullCityId, CameraType Camera, AmbientParticles ParticleEmitter, Vector3 OffsetFromCamera);

/// <summary>The camera particles of each city and event theme.</summary>
public interface ICameraParticlesConfig
{
    bool TryGetCameraParticleSettings(FullCityId fullCityId, out CameraParticleSettings settings);
}

/// <summary>Camera particles by city; the lookup is built on first use, and two entries for one city make that fail.</summary>
public sealed class CameraParticlesConfig(IReadOnlyList<CameraParticleSettings> cameraParticleSettings) : ICameraParticlesConfig
{
    /// <summary>In front of the city camera, half way down to the ground it looks at, so the flock hangs in the air.</summary>
    public static readonly Vector3 CityCameraOffset = new(0, 0, 25);

    private IReadOnlyDictionary<FullCityId, CameraParticleSettings>? _byCity;

    /// <summary>Leaves in the small town, dust in the capital, sand in the desert, all in front of the city camera.</summary>
    public static CameraParticlesConfig Shipped() => new(
    [
        new(new FullCityId(CityId.IdleCity), CameraType.Game, AmbientParticles.Leaves, CityCameraOffset),
        new(new FullCityId(CityId.CapitalCity), CameraType.Game, AmbientParticles.CityDust, CityCameraOffset),
        new(new FullCityId(CityId.DesertCity), CameraType.Game, AmbientParticles.Sand, CityCameraOffset),
    ]);

    /// <summary>True when the array exists and names every city at most once.</summary>
    public static bool ValidateCameraParticleArray(IReadOnlyList<CameraParticleSettings>? settings) =>
        settings is not null && settings.Select(s => s.FullCityId).Distinct().Count() == settings.Count;

    public bool TryGetCameraParticleSettings(FullCityId fullCityId, out CameraParticleSettings settings)
    {
        _byCity ??= cameraParticleSettings.ToDictionary(s => s.FullCityId);
        return _byCity.TryGetValue(fullCityId, out settings!);
    }
}

/// <summary>
/// Once the level has started, hangs the current city's particles in front of their camera, as its child, so they
/// travel with it for the rest of the level. A city without settings gets none.
/// </summary>
public sealed class CameraParticleSpawner(
    IApplicationStateProvider application, IProgressModel progress, ICameraParticlesConfig config, ICameraViewPool pool,
    IDisposer disposer) : IInitializable
{
    /// <summary>The flock made for this level, if any.</summary>
    public SceneObject? Spawned { get; private set; }

    public void Initialize() =>
        application.IsLevelInitialized.Where(initialized => initialized).Take(1).Subscribe(_ => Spawn()).AddTo(disposer);

    private void Spawn()
    {
        if (!config.TryGetCameraParticleSettings(progress.CurrentFullCityId.Value, out var settings))
            return;
        var camera = pool.GetByType(settings.Camera).Camera;
        var holder = camera.Owner.Tree.CreateObject("CameraParticles", camera.Owner);
        holder.Position = camera.Owner.Position + Vector3.Transform(settings.OffsetFromCamera, camera.Owner.Rotation);
        holder.Rotation = camera.Owner.Rotation;
        holder.AddComponent(new CameraParticleField(settings.ParticleEmitter, Seed(progress.CurrentFullCityId.Value)));
        Spawned = holder;
        disposer.OnDisposal(() => holder.Destroy());
    }

    private static int Seed(FullCityId city) => ((int)city.CityId * 31) + (int)city.EventTheme + 7;
}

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
