/*
 * Sets one flag to true in OccursOnceSavegame, adding it when missing; the step fails if that
 * object is absent or null.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Players;

/// <summary>Moves analytics to the savegame id.</summary>
public sealed class Migration029 : ISafeMigration
{
    public int Number { get; } = 29;

    public IJsonObject Migrate(IJsonObject document)
    {
        Object(Data(document), "OccursOnceSavegame").SetOrAdd("ShouldUseSavegameIdInsteadOfPlayFabId", true);
        return document;
    }
}
