/*
 * Replaces the station collection with CityCollectionSavegame. Captain assignments are rewritten
 * first, then each station is stamped as unlocked, and CityOf wraps stations 1 and 2 in cities.
 * The old station id lives on as the city id, and inside its city the station becomes number 1.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Turns every station into a city of its own and points captains at station 1 of their city.</summary>
public sealed class Migration015 : ISafeMigration
{
    /// <summary>A city from a former station; a station with every area locked is dropped, its boosts kept.</summary>
    private static JsonMigrationObject CityOf(IJsonObject station)
    {
        // Both records are fetched before their removal because they move from the station up to
        // the city.
        var adBoost = station.Get<JsonMigrationObject>("AdBoost");
        var idle = station.Get<JsonMigrationObject>("IdleSavegame");
        station.Remove("AdBoost");
        station.Remove("IdleSavegame");
        // Only the areas decide here, as the station's own UnlockState is already 3 by now. One
        // area above 0 is enough to keep the station.
        var anyUnlocked = Entries(Object(station, "Areas")).Any(area => area.Value.GetInt("UnlockState") != 0);
        var stationMap = anyUnlocked ? NewObject(("1", station)) : EmptyObject();
        return NewObject(("AdBoost", adBoost), ("IdleSavegame", idle), ("FireStations", stationMap));
    }

    public int Number { get; } = 15;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        foreach (var assignment in Object(d, "CaptainAssignmentPoolSavegame").GetArray("Assignments").ToObjects())
        {
            assignment.SetOrAdd("AreaId", NewObject(("FireStationId", 1), ("AreaType", assignment.Get<JsonMigrationObject>("AreaType"))));
            assignment.Remove("AreaType");
            // An assignment to station 2 ends up with CityId 2 and with FireStationId 1 inside
            // AreaId.
            assignment.SetOrAdd("CityId", assignment.Get<JsonMigrationObject>("FireStationId"));
            assignment.Remove("FireStationId");
        }

        var collection = Object(d, "FireStationCollectionSavegame");
        var stations = Object(collection, "FireStations");
        foreach (var (_, station) in Entries(stations))
        {
            station.SetOrAdd("UnlockState", 3);
            station.SetOrAdd("UnlockStartedTimestamp", EmptyTimestamp());
        }

        // City 1 is built without a check, so station 1 must exist; station 2 is optional.
        var cities = NewObject(("1", CityOf(Object(stations, "1"))));
        if (stations.Exists("2"))
            cities.Add("2", CityOf(Object(stations, "2")));
        // The current id carries over unchanged because city ids equal the old station ids.
        d.SetOrAdd("CityCollectionSavegame", NewObject(("CurrentCityId", collection.Get<JsonMigrationObject>("CurrentFireStationId")), ("Cities", cities)));
        d.Remove("FireStationCollectionSavegame");
        d.SetOrAdd("WhatsNewSavegame", NewObject(("IsAppFreshInstalled", false), ("SeenUpdates", EmptyObject())));
        return document;
    }
}
