namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>A node of the wrong JSON type where a migration expected another.</summary>
public sealed class InvalidJsonTypeException(string message) : Exception(message);
