/*
 * Moves each area's UnlockState to UpgradeState, then sets UnlockState anew from whether the area
 * has staff.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Splits an area's unlock from its upgrade and adds the game-item section.</summary>
public sealed class Migration007 : ISafeMigration
{
    public int Number { get; } = 7;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        foreach (var (_, station) in Entries(CollectionStations(d)))
        {
            var staff = Object(station, "Staff");
            foreach (var (id, area) in Entries(Object(station, "Areas")))
            {
                // This copy must come before the reset on the next line, or the old state is lost.
                area.SetOrAdd("UpgradeState", area.GetInt("UnlockState"));
                area.SetOrAdd("UnlockState", 0);
                // Areas and Staff share their ids: area 2 with 4 staff gets state 3, while an area
                // without a staff entry stays at 0.
                if (staff.Exists(id) && Object(staff, id).GetInt("StaffAmount") != 0)
                    area.SetOrAdd("UnlockState", 3);
            }
        }

        d.SetOrAdd("GameItemCollectionSavegame", NewObject(("GameItemSavegames", EmptyObject())));
        return document;
    }
}
