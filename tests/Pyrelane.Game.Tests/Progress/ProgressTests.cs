/*
 * Checks how the stored city progress, the model built over it and the stored objectives follow
 * changes. The tests fill the save sections of a CityFixture first, then build ProgressPersistence
 * and ProgressModel over them, and read results both from the objects and from the raw savegames.
 * A second ProgressModel over the same persistence stands for the next level.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.Objectives;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Tests.Cities;

namespace Pyrelane.Game.Tests.Progress;

public sealed class ProgressTests
{
    [Fact]
    public void Leaving_the_event_city_goes_to_the_unlocked_regular_city_with_the_highest_id_once()
    {
        // DesertCity has id 4 and CapitalCity 2, so the exit must pick DesertCity; the unlocked
        // EventCity is no candidate although it is in the list.
        var cities = new CityFixture(CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity, CityId.EventCity);
        cities.Section.CurrentCityId = (int)CityId.EventCity;
        var progress = new ProgressPersistence(cities.Section, cities.Cities, cities.Owner);

        Assert.True(progress.TryExitEventCity());
        Assert.Equal((int)CityId.DesertCity, cities.Section.CurrentCityId);
        // The first exit already made a regular city current, so a second one returns false and
        // leaves the city as it is.
        Assert.False(progress.TryExitEventCity());
        Assert.Equal(CityId.DesertCity, progress.CurrentCityId.Value);
    }

    [Fact]
    public void The_current_city_is_written_at_once_while_the_loaded_city_stays_until_the_next_level()
    {
        var cities = new CityFixture(CityId.IdleCity, CityId.CapitalCity);
        var progress = new ProgressPersistence(cities.Section, cities.Cities, cities.Owner);
        var model = new ProgressModel(progress, cities.EventCities(), cities.Owner);

        Assert.False(progress.TryExitEventCity());
        model.CurrentCityId.Value = CityId.CapitalCity;

        Assert.Equal((int)CityId.CapitalCity, cities.Section.CurrentCityId);
        Assert.Equal(CityId.IdleCity, model.ActiveCityId);
        Assert.Equal(new FullCityId(CityId.CapitalCity), model.CurrentFullCityId.Value);
        // ActiveCityId is taken when a model is built: the first model keeps IdleCity after the
        // write, while a new one over the same persistence starts with CapitalCity.
        Assert.Equal(CityId.CapitalCity, new ProgressModel(progress, cities.EventCities(), cities.Owner).ActiveCityId);
    }

    [Fact]
    public void The_event_city_carries_the_current_events_theme_and_the_tropical_one_without_an_event()
    {
        var cities = new CityFixture(CityId.IdleCity, CityId.EventCity);
        cities.Section.CurrentCityId = (int)CityId.EventCity;
        var progress = new ProgressPersistence(cities.Section, cities.Cities, cities.Owner);

        Assert.Equal(new FullCityId(EventTheme.TropicalCity), new ProgressModel(progress, cities.EventCities(), cities.Owner).CurrentFullCityId.Value);

        cities.EventSection.EventCities["winter"] = new EventCitySavegame
        {
            EventCityMetaSavegame = new EventCityMetaSavegame { Id = "winter", Theme = EventTheme.ArcticCity },
        };
        cities.EventSection.CurrentEventCityId = "winter";
        var arctic = new ProgressModel(progress, cities.EventCities(), cities.Owner).CurrentFullCityId.Value;
        Assert.Equal(new FullCityId(EventTheme.ArcticCity), arctic);
        // Guards the two equality checks above: if FullCityId ignored the theme when comparing,
        // both would pass whatever theme was chosen.
        Assert.NotEqual(new FullCityId(EventTheme.TropicalCity), arctic);
    }

    [Fact]
    public void Objectives_keep_their_order_write_their_flags_and_stamp_every_completion_change()
    {
        var shell = new CityFixture();
        var pool = new ObjectivePoolSavegame { Objectives = [new() { ObjectiveId = 7 }, new() { ObjectiveId = 8 }, new() { ObjectiveId = 9 }] };
        var objectives = new ObjectivePersistencePool(pool, new CityFixture.Objectives(shell.Owner, shell.Shell)).Objectives;

        Assert.Equal([7, 8, 9], objectives.Select(o => o.ObjectiveId));
        objectives[1].IsClaimed.Value = true;
        Assert.Equal([false, true, false], pool.Objectives.Select(o => o.IsClaimed));

        objectives[0].SetIsCompleted(true);
        var first = pool.Objectives[0].CompletedAt;
        shell.Shell.Clock.Advance(TimeSpan.FromMinutes(5));
        objectives[0].SetIsCompleted(false);

        Assert.False(pool.Objectives[0].IsCompleted);
        // Clearing the flag stamps too: the first stamp is taken at T, the clock moves five
        // minutes, and completing with false writes T plus five minutes.
        Assert.Equal(TimeSpan.FromMinutes(5), pool.Objectives[0].CompletedAt - first);
        Assert.Equal(DateTimeKind.Utc, objectives[0].CompletedAt.Kind);
    }
}
