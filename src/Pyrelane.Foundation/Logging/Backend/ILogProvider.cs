namespace Pyrelane.Foundation.Logging.Backend;

/// <summary>A log sink that receives every line the logger keeps.</summary>
public interface ILogProvider
{
    void Trace(string message);

    void Log(string message);

    void Warning(string message, Exception? e);

    void Error(string message, Exception? e);

    /// <summary>A critical line; the same line has already reached <see cref="Error"/> with a "[FATAL] " prefix.</summary>
    void Critical(string message, Exception? e);
}
