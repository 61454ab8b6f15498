using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Players;

/// <summary>Moves the metadata to the document root, adds the reset history and drops the old A/B-test record.</summary>
public sealed class Migration044 : ISafeMigration
{
    public int Number { get; } = 44;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        if (d.Exists("AbTestDataCollectionSavegame"))
            d.Remove("AbTestDataCollectionSavegame");
        if (d.Exists("MetaDataSavegame"))
        {
            document.SetOrAdd("MetaDataSavegame", d.Get<JsonMigrationObject>("MetaDataSavegame"));
            d.Remove("MetaDataSavegame");
        }

        if (!document.Exists("ResetHistorySavegame"))
            document.SetOrAdd("ResetHistorySavegame", NewObject(("ResetEntries", EmptyArray())));
        return document;
    }
}
