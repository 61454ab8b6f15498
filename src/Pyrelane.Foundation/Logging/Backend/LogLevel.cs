namespace Pyrelane.Foundation.Logging.Backend;

/// <summary>The level of a log line inside the logger package; same members and values as the front-end's.</summary>
public enum LogLevel
{
    Trace = 0,
    Debug = 1,
    Information = 2,
    Warning = 3,
    Error = 4,
    Critical = 5,
    None = 6,
}
