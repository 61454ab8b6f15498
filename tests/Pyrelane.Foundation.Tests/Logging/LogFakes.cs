/*
 * In-memory replacements for the logger's two kinds of output, a console and a sink. Each method
 * appends a tuple headed by its channel or entry name, so a test can compare content and order in
 * one assertion.
 */
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Foundation.Tests.Logging;

/// <summary>A console that records what reaches each channel.</summary>
internal sealed class RecordingConsole : ILogConsole
{
    public List<(string Channel, string Text)> Lines { get; } = [];

    public bool ShowsColors { get; init; } = true;

    public void Log(string text) => Lines.Add(("log", text));

    public void Warning(string text) => Lines.Add(("warning", text));

    public void Error(string text) => Lines.Add(("error", text));
}

/// <summary>A sink that records every call in order.</summary>
internal sealed class RecordingSink : ILogProvider
{
    /// <summary>
    /// Trace and Log take no exception and store null, which gives all five entries one comparable
    /// shape.
    /// </summary>
    public List<(string Entry, string Message, Exception? E)> Calls { get; } = [];

    public void Trace(string message) => Calls.Add(("trace", message, null));

    public void Log(string message) => Calls.Add(("log", message, null));

    public void Warning(string message, Exception? e) => Calls.Add(("warning", message, e));

    public void Error(string message, Exception? e) => Calls.Add(("error", message, e));

    public void Critical(string message, Exception? e) => Calls.Add(("critical", message, e));
}
