/*
 * Extends the two LimitedPurchases objects that Migration026 created, so it has to run after that
 * step.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Purchases;

/// <summary>Adds the shop-event purchase counters.</summary>
public sealed class Migration028 : ISafeMigration
{
    public int Number { get; } = 28;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        // An array, unlike the map by id beside it: Migration032 adds up AmountPurchased over its
        // entries.
        Object(d, "IapSavegame", "LimitedPurchases").SetOrAdd("AmountPurchasedByShopEventIapId", EmptyArray());
        Object(d, "IgpSavegame", "LimitedPurchases").SetOrAdd("AmountPurchasedByShopEventIgpId", EmptyArray());
        return document;
    }
}
