/*
 * Maps each event theme to its settings. The static factory builds its entries through one helper,
 * which derives the text keys, station keys and data folder from the theme's name. Callers then
 * ask by theme, and the first such request turns the list into the lookup that later ones read.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Art.Sounds;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;

namespace Pyrelane.Game.EventCities.Config;

/// <summary>The event themes' configuration; its lookup by theme is built on first use and kept.</summary>
public sealed class EventCityConfig(IReadOnlyList<IEventCitySettings> themes) : IEventCityConfig
{
    private Dictionary<EventTheme, IEventCitySettings>? _byTheme;

    public IReadOnlyList<IEventCitySettings> CitySettings => themes;

    /// <summary>The themes the game ships, each with a level scene after the regular cities' and its tables' folder.</summary>
    public static EventCityConfig Shipped() => new(
    [
        Theme(EventTheme.TropicalCity, CityConfig.LevelScene(3), IconName.CityTropical, IconName.ShopTropical, IconName.CashTropical, Swatch.Purple,
            static () => Sounds.TropicalMusic, new(0.93f, 0.85f, 0.64f)),
        Theme(EventTheme.ArcticCity, CityConfig.LevelScene(4), IconName.CityArctic, IconName.ShopArctic, IconName.CashArctic, Swatch.Pale,
            static () => Sounds.ArcticMusic, new(0.92f, 0.95f, 0.98f)),
    ]);

    public IEventCitySettings GetSettings(EventTheme eventTheme)
    {
        // Two entries with the same theme make ToDictionary throw, and that shows at the first
        // lookup, not at construction.
        _byTheme ??= themes.ToDictionary(t => t.Theme);
        return _byTheme.TryGetValue(eventTheme, out var settings)
            ? settings
            : throw new KeyNotFoundException($"Could not find level config for EventTheme {eventTheme}");
    }

    /// <summary>
    /// ArcticCity, for instance, gets the keys ArcticCityName, ArcticCityDescription and
    /// ArcticCityStation1 to ArcticCityStation3 and the folder ArcticCity/, so renaming an enum
    /// member changes them all. The one icon serves as city, badge and bubble picture.
    /// </summary>
    private static EventCitySettings Theme(
        EventTheme theme, int scene, IconName icon, IconName shop, IconName cash, Swatch notes, Func<Engine.Audio.SoundClip>? music,
        System.Numerics.Vector3 ground) =>
        new(theme, $"{theme}Name", $"{theme}Description", icon, cash, music, scene, theme + "/", ground,
            [.. Enumerable.Range(1, 3).Select(n => new CityStationSettings(n, $"{theme}Station{n}"))], shop, icon, icon)
        {
            CashParticleMaterial = CashMaterials.Cash(notes),
            FadeParticleMaterial = CashMaterials.Fade(notes),
        };
}
