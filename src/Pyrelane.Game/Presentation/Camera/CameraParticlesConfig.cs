using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Art.Scenery;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Presentation.Camera;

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

    /// <summary>
    /// Leaves in the small town, dust in the capital, sand in the desert, petals over the lagoon and snow in the arctic
    /// harbour, all in front of the city camera.
    /// </summary>
    public static CameraParticlesConfig Shipped() => new(
    [
        new(new FullCityId(CityId.IdleCity), CameraType.Game, AmbientParticles.Leaves, CityCameraOffset),
        new(new FullCityId(CityId.CapitalCity), CameraType.Game, AmbientParticles.CityDust, CityCameraOffset),
        new(new FullCityId(CityId.DesertCity), CameraType.Game, AmbientParticles.Sand, CityCameraOffset),
        new(new FullCityId(EventTheme.TropicalCity), CameraType.Game, AmbientParticles.Petals, CityCameraOffset),
        new(new FullCityId(EventTheme.ArcticCity), CameraType.Game, AmbientParticles.Snow, CityCameraOffset),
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
