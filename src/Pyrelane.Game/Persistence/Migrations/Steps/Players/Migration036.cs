using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Players;

/// <summary>Marks the pending request in the preferences store; the document stays as it is.</summary>
public sealed class Migration036(IPreferencesStore preferences) : ISafeMigration
{
    public const string RequestPendingKey = "QuillmoorGames.Pellix.IsRequestPending";

    public int Number { get; } = 36;

    public IJsonObject Migrate(IJsonObject document)
    {
        preferences.SetInt(RequestPendingKey, 1);
        preferences.Save();
        return document;
    }
}
