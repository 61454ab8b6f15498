/*
 * Extends the IgpSavegame record that Migration026 created with an offer whose free chest is still
 * unopened, so it has to run after that step.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Purchases;

/// <summary>Adds the platform-exclusive offer.</summary>
public sealed class Migration037 : ISafeMigration
{
    public int Number { get; } = 37;

    public IJsonObject Migrate(IJsonObject document)
    {
        Object(Data(document), "IgpSavegame").SetOrAdd("PlatformExclusiveLimitedOffer", NewObject(("HasOpenedFreeChest", false)));
        return document;
    }
}
