/*
 * Extends the NoAdsOfferTriggerSavegame record that Migration010 created, with a stamp that starts
 * empty even for players who bought something before.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Purchases;

/// <summary>Adds the no-ads trigger's last purchase stamp.</summary>
public sealed class Migration031 : ISafeMigration
{
    public int Number { get; } = 31;

    public IJsonObject Migrate(IJsonObject document)
    {
        Object(Data(document), "NoAdsOfferTriggerSavegame").SetOrAdd("LastIapPurchaseTimestamp", EmptyTimestamp());
        return document;
    }
}
