/*
 * Checks that the settings provider answers for the event city with the theme of the event the
 * pool names as current, and that the cash sprite follows from the same settings. The pool holds a
 * single arctic event, and each case only changes the current id.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Tests.Cities;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>The event city's settings and cash follow the stored current event's theme.</summary>
public sealed class EventCitySettingsTests
{
    [Theory]
    [InlineData(null, EventTheme.TropicalCity, InlineSpriteTag.EventCash01Tropical)]
    [InlineData("unknown", EventTheme.TropicalCity, InlineSpriteTag.EventCash01Tropical)]
    [InlineData("arctic", EventTheme.ArcticCity, InlineSpriteTag.EventCashArctic)]
    public void The_event_city_takes_the_settings_of_its_current_events_theme(string? current, EventTheme theme, InlineSpriteTag cash)
    {
        var cities = new CityFixture(CityId.IdleCity);
        var pool = cities.EventCities();
        pool.AddOrUpdate(new EventWorld.RemoteCity("arctic", cities.Shell.Now, cities.Shell.Now, cities.Shell.Now.AddDays(7),
            new Game.EventCities.Remote.EventCityAppearance(EventTheme.ArcticCity, EventRewardVariant.Variant1, 60)));
        // Only an id the pool holds picks a theme. With null or an id it does not know, the
        // provider falls back to the tropical settings instead of throwing.
        pool.CurrentEventCityId.Value = current;
        var settings = new CitySettingsProvider(CityConfig.Shipped(), EventCityConfig.Shipped(), pool);

        var eventCity = Assert.IsAssignableFrom<IEventCitySettings>(settings.GetSettings(CityId.EventCity));

        Assert.Equal((theme, theme + "/"), (eventCity.Theme, eventCity.DataPrefix));
        Assert.Equal(InLineSprite.Get(cash, 0), new CityVisualResourcesProvider(new LoadedCity(CityId.EventCity), settings).GetCurrentCashInlineSprite());
        Assert.Equal("CapitalCity/", settings.GetSettings(CityId.CapitalCity).DataPrefix);
        // A config without the asked theme throws, so the fallback above covers a missing event,
        // not missing settings.
        Assert.Throws<KeyNotFoundException>(() => new EventCityConfig([]).GetSettings(EventTheme.ArcticCity));
    }
}
