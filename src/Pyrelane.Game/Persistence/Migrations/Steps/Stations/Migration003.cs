/*
 * Adds three fields to each of the six areas in FireStationSavegame. AreaLevels works out the
 * equipment room and garage levels from their items, while the other areas start at 1.
 * Migration004 then recomputes three of those.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Gives every area an unlock state, a level from its bought items and a construction stamp.</summary>
public sealed class Migration003 : ISafeMigration
{
    public int Number { get; } = 3;

    public IJsonObject Migrate(IJsonObject document)
    {
        var station = Object(Data(document), "FireStationSavegame");
        var equipment = Object(station, "EquipmentRoom");
        // The equipment room has two item tables and takes the higher result: item 3 bought, but
        // neither 7 nor 8, gives Max(2, 1) = 2.
        var levels = new (string Area, int Level)[]
        {
            ("Lobby", 1),
            ("EquipmentRoom", Math.Max(AreaLevels.Of(equipment, AreaLevels.Lockers), AreaLevels.Of(equipment, AreaLevels.Benches))),
            ("Garage", AreaLevels.Of(Object(station, "Garage"), AreaLevels.FireTrucks)),
            ("Kitchen", 1),
            ("Bathroom", 1),
            ("WaitingRoom", 1),
        };
        foreach (var (name, level) in levels)
        {
            // WaitingRoom comes from Migration002, so that step has to run first.
            var area = Object(station, name);
            area.SetOrAdd("UnlockState", 0);
            area.SetOrAdd("Level", level);
            area.SetOrAdd("ConstructionStarted", EmptyTimestamp());
        }
        return document;
    }
}
