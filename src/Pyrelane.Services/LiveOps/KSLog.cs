using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.LiveOps;

/// <summary>
/// The client's log: every line carries the "[Keelson]" prefix. Error and critical lines also go to the hooks, so the
/// shell and crash reporting hear of them. Nothing the client logs holds a key, a salt or a hash.
/// </summary>
public sealed class KSLog(IMVPLogger logger)
{
    private const string Prefix = "[Keelson] ";

    public event Action<string, Exception?>? OnErrorLogged;

    public event Action<string>? OnWarnLogged;

    public event Action<string, Exception?>? OnCriticalLogged;

    public void Log(string message) => logger.Log(LogLevel.Information, Prefix + message, null, null);

    public void Warn(string message)
    {
        OnWarnLogged?.Invoke(Prefix + message);
        logger.Log(LogLevel.Warning, Prefix + message, null, null);
    }

    public void Error(string message, Exception? exception = null)
    {
        OnErrorLogged?.Invoke(message, exception);
        logger.Log(LogLevel.Error, exception is null ? Prefix + message : $"{Prefix}{message}\n{exception}", exception, null);
    }

    public void Critical(string message, Exception? exception = null)
    {
        OnCriticalLogged?.Invoke(message, exception);
        logger.Log(LogLevel.Error, exception is null ? Prefix + message : $"{Prefix}{message}\n{exception}", exception, null);
    }
}
