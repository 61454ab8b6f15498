/*
 * Puts a PersonalizedAdsSavegame record into the data section and appends tutorial 4.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Tutorials;

/// <summary>Adds the personalised-ads prompt and the captain tutorial.</summary>
public sealed class Migration009 : ISafeMigration
{
    public int Number { get; } = 9;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        // The minimum date, the 0 and the false together describe a prompt that was not shown yet.
        d.SetOrAdd("PersonalizedAdsSavegame", NewObject(("LastShownTimestamp", MinimumDateTime), ("PanelShownAmount", 0), ("HasSeenNativePanel", false)));
        AppendTutorial(d, 4);
        return document;
    }
}
