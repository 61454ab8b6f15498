using System.Runtime.InteropServices;
using Pyrelane.Desktop.Platform;

namespace Pyrelane.Desktop.Tests.Platform;

/// <summary>
/// A quit signal is a request the window loop reads itself, and a game that has not ended in time after it is ended,
/// so a signal always ends the program.
/// </summary>
public sealed class QuitSignalsTests
{
    private int _wakes;
    private readonly TaskCompletionSource<PosixSignal> _overdue = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private QuitSignals Listen(TimeSpan limit) => new(() => Interlocked.Increment(ref _wakes), limit, _overdue.SetResult);

    [Fact]
    public async Task The_first_signal_asks_once_and_ends_a_game_that_has_not_ended_in_time()
    {
        using var signals = Listen(TimeSpan.FromMilliseconds(100));

        Assert.True(signals.Ask(PosixSignal.SIGTERM));
        Assert.False(signals.Ask(PosixSignal.SIGINT));

        Assert.True(signals.Requested);
        Assert.Equal(PosixSignal.SIGTERM, signals.Received);
        Assert.Equal(1, _wakes);
        Assert.Equal(PosixSignal.SIGTERM, await _overdue.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
    }

    [Fact]
    public async Task A_game_that_ended_in_time_is_left_to_end_by_itself()
    {
        var signals = Listen(TimeSpan.FromMilliseconds(200));
        Assert.False(signals.Requested);

        signals.Ask(PosixSignal.SIGTERM);
        signals.Dispose();

        await Task.Delay(TimeSpan.FromMilliseconds(600), TestContext.Current.CancellationToken);
        Assert.False(_overdue.Task.IsCompleted);
    }
}
