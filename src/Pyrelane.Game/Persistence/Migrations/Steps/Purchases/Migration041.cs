/*
 * Removes from the data section the CrossPromotionSavegame record that Migration038 added, and
 * returns the same document.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Purchases;

/// <summary>Drops the cross-promotion record.</summary>
public sealed class Migration041 : ISafeMigration
{
    public int Number { get; } = 41;

    public IJsonObject Migrate(IJsonObject document)
    {
        Data(document).Remove("CrossPromotionSavegame");
        return document;
    }
}
