/*
 * Puts a PlayerStatisticsSavegame record with its ad counter at 0 into the data section, changing
 * the given document in place and returning it.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Players;

/// <summary>Adds the player statistics.</summary>
public sealed class Migration035 : ISafeMigration
{
    public int Number { get; } = 35;

    public IJsonObject Migrate(IJsonObject document)
    {
        Data(document).SetOrAdd("PlayerStatisticsSavegame", NewObject(("AmountOfWatchedAds", 0)));
        return document;
    }
}
