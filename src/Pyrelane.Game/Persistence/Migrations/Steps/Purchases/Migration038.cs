/*
 * Puts a CrossPromotionSavegame record with both daily counters at 0 and the minimum reset date
 * into the data section; Migration041 removes that record again.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Purchases;

/// <summary>Adds the cross-promotion record.</summary>
public sealed class Migration038 : ISafeMigration
{
    public int Number { get; } = 38;

    public IJsonObject Migrate(IJsonObject document)
    {
        Data(document).SetOrAdd("CrossPromotionSavegame", NewObject(
            ("LastResetDate", MinimumDateTime), ("VideoAdsWatchedToday", 0), ("BannersDisplayedToday", 0)));
        return document;
    }
}
