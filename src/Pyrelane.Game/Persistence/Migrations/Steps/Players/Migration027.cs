/*
 * Overwrites SessionsCount whatever it held, or adds it when missing; SessionSavegame itself must
 * already be an object.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Players;

/// <summary>Sets the session count to 100.</summary>
public sealed class Migration027 : ISafeMigration
{
    public int Number { get; } = 27;

    public IJsonObject Migrate(IJsonObject document)
    {
        Object(Data(document), "SessionSavegame").SetOrAdd("SessionsCount", 100);
        return document;
    }
}
