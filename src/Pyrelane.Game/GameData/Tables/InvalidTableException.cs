namespace Pyrelane.Game.GameData.Tables;

/// <summary>A table whose rows are readable but contradict each other, such as a key given twice.</summary>
public sealed class InvalidTableException(string message) : InvalidOperationException(message);
