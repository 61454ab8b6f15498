namespace Pyrelane.Desktop.Startup;

/// <summary>The data folder cannot be used; the message is meant for the player.</summary>
public sealed class DataFolderException(string message, Exception? inner = null) : Exception(message, inner);
