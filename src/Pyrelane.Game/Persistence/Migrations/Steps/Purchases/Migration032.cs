/*
 * Derives TotalPurchasesCount from four records under IapSavegame, three of them created by
 * Migration025, Migration026 and Migration028, so it runs after those.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Purchases;

/// <summary>Counts every real-money purchase made so far.</summary>
public sealed class Migration032 : ISafeMigration
{
    public int Number { get; } = 32;

    public IJsonObject Migrate(IJsonObject document)
    {
        var iap = Object(Data(document), "IapSavegame");
        var limited = Object(iap, "LimitedPurchases");
        var byId = Object(limited, "AmountPurchasedByIapId");
        // The first two lists count one per entry, the other two by stored amount: 2 ids, 1 offer,
        // amounts 3 and 1, and a shop-event amount of 2 give 9.
        var total = iap.GetArray("PurchasedIapIds").Count
                    + iap.GetArray("PurchasedFollowupOffers").Count
                    + byId.Properties.Sum(byId.GetInt)
                    + limited.GetArray("AmountPurchasedByShopEventIapId").ToObjects().Sum(e => e.GetInt("AmountPurchased"));
        iap.SetOrAdd("TotalPurchasesCount", total);
        return document;
    }
}
