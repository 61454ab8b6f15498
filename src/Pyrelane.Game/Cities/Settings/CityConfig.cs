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
        City(id: CityId.IdleCity, scene: LevelScene(0), cost: 0, paidIn: CityId.IdleCity, icon: IconName.CityTown,
            cash: IconName.CashIdle, notes: Swatch.Green, music: static () => Sounds.CityMusic, ground: new(0.62f, 0.82f, 0.49f)),
        City(id: CityId.CapitalCity, scene: LevelScene(1), cost: 210_000_000, paidIn: CityId.IdleCity, icon: IconName.CityCapital,
            cash: IconName.CashCapital, notes: Swatch.Blue, music: null, ground: new(0.81f, 0.79f, 0.75f)),
        City(id: CityId.DesertCity, scene: LevelScene(2), cost: 12_000_000_000, paidIn: CityId.CapitalCity, icon: IconName.CityDesert,
            cash: IconName.CashDesert, notes: Swatch.Amber, music: static () => Sounds.TropicalMusic, ground: new(0.91f, 0.79f, 0.53f)),
        new CitySettings(
            CityId: CityId.ComingSoon, NameTermKey: "CityComingSoonName", DescriptionTermKey: "CityComingSoonDescription",
            IconSprite: IconName.Lock, CashSprite: IconName.Cash, Music: null, SceneIndex: 0, Cost: 0, CostResource: CityId.IdleCity,
            DataPrefix: string.Empty, ComingSoon: true, GroundColor: Vector3.Zero, FireStations: []),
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
        new(
            CityId: id, NameTermKey: $"City{id}Name", DescriptionTermKey: $"City{id}Description", IconSprite: icon, CashSprite: cash,
            Music: music, SceneIndex: scene, Cost: cost, CostResource: paidIn, DataPrefix: id + "/", ComingSoon: false, GroundColor: ground,
            FireStations: [.. Enumerable.Range(1, 3).Select(n => new CityStationSettings(Id: n, NameTermKey: $"City{id}Station{n}"))])
        {
            CashParticleMaterial = CashMaterials.Cash(notes),
            FadeParticleMaterial = CashMaterials.Fade(notes),
        };
}
