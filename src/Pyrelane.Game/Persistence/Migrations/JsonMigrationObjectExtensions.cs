namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>Helpers over handles that migrations share.</summary>
public static class JsonMigrationObjectExtensions
{
    public static List<JsonMigrationObject> AsList(this JsonMigrationObject handle) => [.. handle];

    /// <summary>Moves a member to a new name; when the new name exists, the old member is gone and the new one stays.</summary>
    public static void Rename(this JsonMigrationObject handle, string oldPropertyName, string newPropertyName)
    {
        var value = handle.Get<JsonMigrationObject>(oldPropertyName);
        handle.Remove(oldPropertyName);
        handle.Add(newPropertyName, value);
    }
}
