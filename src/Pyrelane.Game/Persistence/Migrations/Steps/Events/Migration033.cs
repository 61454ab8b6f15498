/*
 * Stores CurrentSeason as JSON null, so the member exists and IsNull is true for it, while
 * GetObject returns null.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Events;

/// <summary>Adds the season pass.</summary>
public sealed class Migration033 : ISafeMigration
{
    public int Number { get; } = 33;

    public IJsonObject Migrate(IJsonObject document)
    {
        Data(document).SetOrAdd("SeasonPassFeatureSavegame", NewObject(("CurrentSeason", null)));
        return document;
    }
}
