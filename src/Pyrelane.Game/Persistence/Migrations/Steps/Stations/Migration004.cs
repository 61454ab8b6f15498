/*
 * Replaces the Level of 1 that Migration003 gave these three areas with one read from the
 * AreaLevels tables.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Recomputes the lobby, kitchen and bathroom levels from their bought items.</summary>
public sealed class Migration004 : ISafeMigration
{
    public int Number { get; } = 4;

    public IJsonObject Migrate(IJsonObject document)
    {
        var station = Object(Data(document), "FireStationSavegame");
        foreach (var (name, table) in new[] { ("Lobby", AreaLevels.Lobby), ("Kitchen", AreaLevels.Kitchen), ("Bathroom", AreaLevels.Bathroom) })
        {
            var area = Object(station, name);
            // The highest matching row wins: a kitchen with items 3 and 8 bought gets level 3.
            area.SetOrAdd("Level", AreaLevels.Of(area, table));
        }
        return document;
    }
}
