using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Art.Sounds;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Game.Cities.Settings;

/// <summary>The regular cities in the order the city selection lists them.</summary>
public interface ICityConfig
{
    IReadOnlyList<ICitySettings> CitySettings { get; }

    /// <exception cref="KeyNotFoundException">The configuration has no city of that id.</exception>
    ICitySettings GetSettings(CityId cityId);
}

/// <summary>The cities' configuration; its lookup is built on first use and kept.</summary>
public sealed class CityConfig(IReadOnlyList<ICitySettings> cities) : ICityConfig
{
    private Dictionary<CityId, ICitySettings>? _byId;

    public IReadOnlyList<ICitySettings> CitySettings => cities;

    /// <summary>The cities the game ships: each has three stations, and each later city is paid for in the cash of the one before.</summary>
    public static CityConfig Shipped() => new(
    [
        City(CityId.IdleCity, LevelScene(0), 0, CityId.IdleCity, IconName.CityTown, IconName.CashIdle, Swatch.Green,
            static () => Sounds.CityMusic, new(0.62f, 0.82f, 0.49f)),
        City(CityId.CapitalCity, LevelScene(1), 10_000_000, CityId.IdleCity, IconName.CityCapital, IconName.CashCapital,
            Swatch.Blue, null, new(0.81f, 0.79f, 0.75f)),
        City(CityId.DesertCity, LevelScene(2), 400_000_000, CityId.CapitalCity, IconName.CityDesert, IconName.CashDesert,
            Swatch.Amber, static () => Sounds.TropicalMusic, new(0.91f, 0.79f, 0.53f)),
        new CitySettings(CityId.ComingSoon, "CityComingSoonName", "CityComingSoonDescription", IconName.Lock, IconName.Cash,
            null, 0, 0, CityId.IdleCity, string.Empty, true, Vector3.Zero, []),
    ]);

    /// <summary>The level scene of the n-th city, counted from the first level scene.</summary>
    public static int LevelScene(int n) => (int)SceneIndex.LevelSceneBegin + n;

    public ICitySettings GetSettings(CityId cityId)
    {
        _byId ??= cities.ToDictionary(c => c.CityId);
        return _byId.TryGetValue(cityId, out var settings)
            ? settings
            : throw new KeyNotFoundException($"Could not find level config for ID {cityId}");
    }

    private static CitySettings City(
        CityId id, int scene, double cost, CityId paidIn, IconName icon, IconName cash, Swatch notes, Func<Engine.Audio.SoundClip>? music,
        Vector3 ground) =>
        new(id, $"City{id}Name", $"City{id}Description", icon, cash, music, scene, cost, paidIn, id + "/", false, ground,
            [.. Enumerable.Range(1, 3).Select(n => new CityStationSettings(n, $"City{id}Station{n}"))])
        {
            CashParticleMaterial = CashMaterials.Cash(notes),
            FadeParticleMaterial = CashMaterials.Fade(notes),
        };
}
