using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Tutorial.Framework;

namespace Pyrelane.Game.Tutorial;

/// <summary>
/// The game's tutorial logger: the framework's debug and warning lines are dropped, its errors reach the
/// application log with their exception.
/// </summary>
public sealed class TutorialSystemLogger(IMVPLogger logger) : ITutorialSystemLogger
{
    public void Debug(string logString, params object[] values)
    {
    }

    public void Warning(string logString, params object[] values)
    {
    }

    public void Error(string logString, Exception? exception, params object[] values) =>
        logger.Log(LogLevel.Error, LoggerExtensions.FormatMessage(logString, values), exception, null);

    public void Critical(string logString, Exception? exception, params object[] values) =>
        logger.Log(LogLevel.Critical, LoggerExtensions.FormatMessage(logString, values), exception, null);
}
