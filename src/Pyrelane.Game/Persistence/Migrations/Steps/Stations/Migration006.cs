/*
 * Rewrites the staff data of each station in the collection that Migration005 built. Each station
 * gets a Staff map keyed by area id and an empty Complexes map. Station 2 also gets two areas, a
 * staff entry and a complex, which must come after the loop because they go into the maps made
 * there.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Turns the staff counters into per-area staff, adds complexes and the second station's medical areas.</summary>
public sealed class Migration006 : ISafeMigration
{
    public int Number { get; } = 6;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        var stations = CollectionStations(d);
        foreach (var (_, station) in Entries(stations))
        {
            // Amounts are cut, not rounded, so 3.9 becomes 3. Keys 0 and 2 below are the Lobby and
            // Garage ids from Migration005.
            var emergency = (int)Math.Truncate(Object(station, "EmergencyStaff").GetDouble("EmergencyStaffAmount"));
            var firefighters = (int)Math.Truncate(Object(station, "Firefighters").GetDouble("FirefighterAmount"));
            station.SetOrAdd("Staff", NewObject(("0", NewObject(("StaffAmount", emergency))), ("2", NewObject(("StaffAmount", firefighters)))));
            station.Remove("Firefighters");
            station.Remove("EmergencyStaff");
            station.SetOrAdd("Complexes", EmptyObject());
        }

        // Migration005 creates station 1 alone, so a save may well have no station 2.
        if (stations.Exists("2"))
        {
            var second = Object(stations, "2");
            var areas = Object(second, "Areas");
            foreach (var id in new[] { "6", "7" })
            {
                areas.SetOrAdd(id, NewObject(("Items", EmptyArray()), ("UnlockState", 0), ("Level", 1), ("ConstructionStarted", EmptyTimestamp())));
            }

            Object(second, "Staff").SetOrAdd("7", NewObject(("StaffAmount", 0)));
            Object(second, "Complexes").SetOrAdd("0", NewObject(("UnlockState", 0), ("UnlockStartedTimestamp", EmptyTimestamp())));
        }

        AppendTutorial(d, 3);
        return document;
    }
}
