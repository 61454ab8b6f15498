/*
 * Sets Captains to an empty array on the object from Migration011; the step fails when that object
 * is missing or null.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Events;

/// <summary>Adds the fire emergency's chosen captains.</summary>
public sealed class Migration013 : ISafeMigration
{
    public int Number { get; } = 13;

    public IJsonObject Migrate(IJsonObject document)
    {
        Object(Data(document), "FireEmergencySavegame").SetOrAdd("Captains", EmptyArray());
        return document;
    }
}
