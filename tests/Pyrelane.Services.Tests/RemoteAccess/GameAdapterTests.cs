/*
 * Checks that ServerCallLogger passes only errors on to the game's log, and how it builds their
 * text.
 */
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.RemoteAccess.ServerCalls;

namespace Pyrelane.Services.Tests.RemoteAccess;

public sealed class GameAdapterTests
{
    /// <summary>
    /// A record's generated text has the form "BracedRequest { Name = x, ... }", which supplies the
    /// braces this test needs.
    /// </summary>
    private sealed record BracedRequest(string Name) : IServerCallRequest
    {
        public TimeSpan Timeout => TimeSpan.FromSeconds(1);

        public TimeSpan TimeUntilRetry => TimeSpan.FromSeconds(1);

        public bool NullIsValidResult => false;

        public bool ShouldRetryOnTimeout(int retriesSoFar) => false;

        public bool ShouldRetryOnError(Exception error, int retriesSoFar) => false;
    }

    [Fact]
    public void Only_errors_reach_the_game_log_and_a_request_text_with_braces_is_kept_verbatim()
    {
        var log = new RecordingLogger();
        var adapter = new ServerCallLogger(log);
        var request = new BracedRequest("x");

        adapter.Trace(request, "trace {0}", 1);
        adapter.Warning("warn {0}", 1);
        adapter.Warning(request, "warn {0}", 1);
        adapter.Debug("debug {0}", 1);
        adapter.Error(request, new InvalidOperationException("e"), "Server Call failed with exception {0}", "boom");

        // Five calls leave one line, so trace, both warnings and debug are dropped.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // The request text has to be added outside the format string, since its braces would make
        // string.Format throw. The exact match also shows that no exception is handed on, because
        // RecordingLogger would append its text.
        Assert.Equal($"[ServerCall] Server Call failed with exception boom\n{request}", line.Message);
    }
}
