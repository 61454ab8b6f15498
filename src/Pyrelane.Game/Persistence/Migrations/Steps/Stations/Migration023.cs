/*
 * Derives CrewCountByActivity for the staff entries of each station from StaffAmount, with the
 * crews of areas 2 and 7 under key 0.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Counts every garage crew as idle.</summary>
public sealed class Migration023 : ISafeMigration
{
    public const int FirefighterCrewSize = 4;
    public const int ParamedicCrewSize = 3;

    public int Number { get; } = 23;

    public IJsonObject Migrate(IJsonObject document)
    {
        foreach (var station in StationsOfAllCities(Data(document)))
        {
            foreach (var (id, staff) in Entries(Object(station, "Staff")))
            {
                var amount = staff.GetInt("StaffAmount");
                // Integer division drops incomplete crews: 11 staff make 2 crews in area 2 but 3
                // in area 7. Other areas get an empty map, so the key is there too.
                var crews = id switch
                {
                    "2" => NewObject(("0", amount / FirefighterCrewSize)),
                    "7" => NewObject(("0", amount / ParamedicCrewSize)),
                    _ => EmptyObject(),
                };
                staff.SetOrAdd("CrewCountByActivity", crews);
            }
        }
        return document;
    }
}
