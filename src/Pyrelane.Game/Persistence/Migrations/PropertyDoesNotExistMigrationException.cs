/*
 * Reports a read, replacement or removal through JsonMigrationObject that found no such member.
 */
namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>A member that a migration needs is missing.</summary>
public sealed class PropertyDoesNotExistMigrationException(string missingPropertyName, JsonMigrationObject node)
    : MigrationException($"MigrationFailure: Can't find property \"{missingPropertyName}\".\n{node}", node)
{
    public string MissingPropertyName { get; } = missingPropertyName;

    /// <summary>
    /// The message already holds the node's text, which the base form would repeat.
    /// </summary>
    public override string ToString() => Message;
}
