using Pyrelane.Foundation.Logging;

namespace Pyrelane.Game.Persistence.Logging;

/// <summary>The savegame framework's logger: errors are tagged and kept, everything below is dropped.</summary>
public interface ISavegameLogger
{
    void Warning(string message);

    void Error(string message, Exception? exception = null);

    /// <summary>An error known only by its exception, logged with its own message.</summary>
    void Error(Exception exception);
}

/// <inheritdoc />
public sealed class SavegameLogger(IMVPLogger logger) : ISavegameLogger
{
    public const string Tag = "[Savegame] ";

    public void Warning(string message)
    {
    }

    public void Error(string message, Exception? exception = null) =>
        logger.Log(LogLevel.Error, Tag + message, exception, exception?.StackTrace);

    public void Error(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        logger.Log(LogLevel.Error, exception.Message, exception, exception.StackTrace);
    }
}
