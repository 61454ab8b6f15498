/*
 * Puts a CaptainAssignmentPoolSavegame record with an empty Assignments array into the data
 * section; Migration015 later rewrites the entries of that array.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Adds captain assignments.</summary>
public sealed class Migration008 : ISafeMigration
{
    public int Number { get; } = 8;

    public IJsonObject Migrate(IJsonObject document)
    {
        Data(document).SetOrAdd("CaptainAssignmentPoolSavegame", NewObject(("Assignments", EmptyArray())));
        return document;
    }
}
