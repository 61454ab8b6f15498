using Pyrelane.Art.Icons;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Cities.Settings;

/// <summary>The pictures of a city's cash: for the loaded city and for any other.</summary>
public interface ICityVisualResourcesProvider
{
    IconName GetCurrentCashSprite();

    /// <summary>The loaded city's look of fading cash particles.</summary>
    Material GetCurrentCashFadeParticleMaterial();

    /// <summary>The loaded city's look of cash particles.</summary>
    Material GetCurrentCashParticleMaterial();

    IconName GetCashSprite(CityId cityId);

    IconName GetCityIconSprite(CityId cityId);

    string GetCurrentCashInlineSprite();

    /// <summary>The rich-text tag that shows the city's cash icon inside a text.</summary>
    string GetCashInlineSprite(CityId cityId);
}

/// <inheritdoc />
public sealed class CityVisualResourcesProvider(IActiveCityIdProvider activeCity, ICitySettingsProvider settings)
    : ICityVisualResourcesProvider
{
    public IconName GetCurrentCashSprite() => GetCashSprite(activeCity.ActiveCityId);

    public Material GetCurrentCashFadeParticleMaterial() => settings.GetSettings(activeCity.ActiveCityId).FadeParticleMaterial;

    public Material GetCurrentCashParticleMaterial() => settings.GetSettings(activeCity.ActiveCityId).CashParticleMaterial;

    public IconName GetCashSprite(CityId cityId) => settings.GetSettings(cityId).CashSprite;

    public IconName GetCityIconSprite(CityId cityId) => settings.GetSettings(cityId).IconSprite;

    public string GetCurrentCashInlineSprite() => GetCashInlineSprite(activeCity.ActiveCityId);

    public string GetCashInlineSprite(CityId cityId) => cityId switch
    {
        CityId.IdleCity => InLineSprite.Get(InlineSpriteTag.CashIdleCity, 0),
        CityId.CapitalCity => InLineSprite.Get(InlineSpriteTag.CashCapitalCity, 0),
        CityId.DesertCity => InLineSprite.Get(InlineSpriteTag.CashDesertCity, 0),
        CityId.ComingSoon => throw new InvalidOperationException($"No cash inline tag is defined for city {cityId}"),
        // An event's cash follows its theme.
        CityId.EventCity => settings.GetSettings(cityId) is IEventCitySettings { Theme: var theme } ? theme switch
        {
            EventTheme.ArcticCity => InLineSprite.Get(InlineSpriteTag.EventCashArctic, 0),
            EventTheme.TropicalCity => InLineSprite.Get(InlineSpriteTag.EventCash01Tropical, 0),
            _ => string.Empty,
        } : string.Empty,
        _ => throw new ArgumentOutOfRangeException(nameof(cityId)),
    };
}
