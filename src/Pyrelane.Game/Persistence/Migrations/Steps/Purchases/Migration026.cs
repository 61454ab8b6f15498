/*
 * Creates the LimitedPurchases objects under IapSavegame and a new IgpSavegame, which Migration028
 * extends, and adds the daily flags with the minimum date as last reset.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Purchases;

/// <summary>Adds limited purchases, gem-priced purchases and the once-per-day flags.</summary>
public sealed class Migration026 : ISafeMigration
{
    public int Number { get; } = 26;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        // A map from id to amount; Migration032 later sums its values.
        Object(d, "IapSavegame").SetOrAdd("LimitedPurchases", NewObject(("AmountPurchasedByIapId", EmptyObject())));
        d.SetOrAdd("IgpSavegame", NewObject(("LimitedPurchases", NewObject(("AmountPurchasedByIgpId", EmptyObject())))));
        d.SetOrAdd("OccursOncePerDaySavegame", NewObject(("LastResetDate", MinimumDateTime), ("Keys", EmptyArray())));
        return document;
    }
}
