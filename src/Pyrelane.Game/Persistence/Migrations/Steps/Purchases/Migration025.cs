/*
 * Adds empty records for the HUD, follow-up purchases and per-event flags, the last two inside the
 * existing IapSavegame and each existing event city.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Purchases;

/// <summary>Adds the HUD section, follow-up offers and the once-per-event flags.</summary>
public sealed class Migration025 : ISafeMigration
{
    public int Number { get; } = 25;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        d.SetOrAdd("HudSavegame", NewObject(("StatisticsLastSeenDate", MinimumDateTime)));
        // Migration032 later counts this array, so it has to exist even when nothing was bought.
        Object(d, "IapSavegame").SetOrAdd("PurchasedFollowupOffers", EmptyArray());
        foreach (var (_, eventCity) in Entries(Object(d, "EventCityPoolSavegame", "EventCities")))
            eventCity.SetOrAdd("OccursOncePerEventSavegame", NewObject(("Keys", EmptyArray())));
        return document;
    }
}
