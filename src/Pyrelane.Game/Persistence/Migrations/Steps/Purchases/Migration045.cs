/*
 * Puts a VarnwickPerksSaveGame record with both flags false and session 0 into the data section;
 * the capital G in the key must be kept as written.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Purchases;

/// <summary>Adds the partner account-link offer.</summary>
public sealed class Migration045 : ISafeMigration
{
    public int Number => 45;

    public IJsonObject Migrate(IJsonObject document)
    {
        Data(document).SetOrAdd("VarnwickPerksSaveGame", NewObject(
            ("IsUserSelected", false), ("IsPennygladeAccountLinked", false), ("LastPopupShownSession", 0)));
        return document;
    }
}
