namespace Pyrelane.Foundation.Logging.Backend;

/// <summary>The console that log lines are shown in, with its three channels.</summary>
public interface ILogConsole
{
    /// <summary>
    /// Whether the console shows colours, as a terminal does. Lines for any other console, a file or a redirected
    /// stream, are left plain rather than coloured and stripped again.
    /// </summary>
    bool ShowsColors => false;

    void Log(string text);

    void Warning(string text);

    void Error(string text);
}
