/*
 * Appends tutorial 1 and gives FireStationSavegame a WaitingRoom with an empty Items array, which
 * Migration003 and Migration005 then handle like the other areas.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Tutorials;

/// <summary>Adds the waiting room and the ad-boost tutorial.</summary>
public sealed class Migration002 : ISafeMigration
{
    public int Number { get; } = 2;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        AppendTutorial(d, 1);
        Object(d, "FireStationSavegame").SetOrAdd("WaitingRoom", NewObject(("Items", EmptyArray())));
        return document;
    }
}
