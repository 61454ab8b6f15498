/*
 * Writes one tagged log line per outcome of a server-time read, taking the text from the
 * connection itself. Log before clearing the connection, since clearing drops the request and
 * leaves both texts empty.
 */
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.LiveOps.ServerClock;

/// <summary>The server clock's lines: failures always, successes only while verbose logging is on.</summary>
public sealed class ServerTimeLogger(IMVPLogger logger)
{
    /// <summary>Switched by the developer console.</summary>
    public bool VerboseLogging { get; set; }

    public void LogConnectionError(IServerTimeConnection connection) =>
        logger.Log(LogLevel.Error, "[ServerTime] Fetching Server Time Failed: " + connection.GetErrorMessage(), null, null);

    /// <summary>
    /// The raw header is logged, so nothing follows the colon when the response had none.
    /// </summary>
    public void LogParsingError(IServerTimeConnection connection) =>
        logger.Log(LogLevel.Error, "[ServerTime] Failed to parse Date header: " + connection.GetDateResponseHeader(), null, null);

    public void LogReceivedResponse(IServerTimeConnection connection)
    {
        if (VerboseLogging)
            logger.Log(LogLevel.Information, "[ServerTime] Fetching Server Time Success: " + connection.GetDateResponseHeader(), null, null);
    }
}
