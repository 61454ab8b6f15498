/*
 * Adds an empty incident pool, which Migration024 later filters, to the stations of all cities. It
 * also removes VorrelSavegame. Last, it reads the city map to decide on the HUD flag.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Gives every station an incident pool and shows the stations HUD to players with more than one station.</summary>
public sealed class Migration022 : ISafeMigration
{
    public int Number { get; } = 22;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        foreach (var station in StationsOfAllCities(d))
            station.SetOrAdd("IncidentsPoolSavegame", NewObject(("Incidents", EmptyArray())));
        d.Remove("VorrelSavegame");
        var occursOnce = Object(d, "OccursOnceSavegame");
        var cities = CityMap(d);
        // A second city is enough by itself; a single city needs two stations with a non-zero
        // UnlockState.
        var showStationsHud = cities.Properties.Count > 1
                              || Entries(cities).Any(city => Entries(Object(city.Value, "FireStations"))
                                  .Count(station => station.Value.GetInt("UnlockState") != 0) > 1);
        // Otherwise the key is left alone, not written as false.
        if (showStationsHud)
            occursOnce.SetOrAdd("ShouldShowFirestationsHUD", true);
        return document;
    }
}
