namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>How the tutorial framework reports; the game decides which lines reach its log.</summary>
public interface ITutorialSystemLogger
{
    void Debug(string logString, params object[] values);

    void Warning(string logString, params object[] values);

    void Error(string logString, Exception? exception, params object[] values);

    void Critical(string logString, Exception? exception, params object[] values);
}
