/*
 * Checks how ServerCallQueue starts, retries, times out, delays and abandons calls. Time moves
 * only when a test runs the manual frame loop, whose unscaled scheduler drives the queue's waits,
 * so long waits pass without real delay. Fake executors record each attempt, and the callbacks on
 * the returned call show what finally reaches the caller. While the fake connection is offline,
 * requests are held back and start when it returns.
 */
using Pyrelane.Foundation.Frames;
using Pyrelane.Services.RemoteAccess.ServerCalls;

namespace Pyrelane.Services.Tests.RemoteAccess;

public sealed class ServerCallQueueTests
{
    /// <summary>
    /// Waits end on a frame, so the tests look at least one such step before and after the expected
    /// moment.
    /// </summary>
    private static readonly TimeSpan _frame = TimeSpan.FromMilliseconds(100);
    private readonly ManualFrameLoop _loop = new(new RecordingLogger());
    private readonly FakeCallLogger _logger = new();
    private readonly FakeConnection _connection = new(online: true);

    private ServerCallQueue MakeQueue() => new(_loop.Driver.UnscaledScheduler, _logger, _connection);

    [Fact]
    public void Errors_are_retried_after_the_request_wait_and_only_the_final_outcome_reaches_the_caller()
    {
        var executor = new FakeExecutor<int>
        {
            Answer = (i, process) =>
            {
                // Attempts 0 and 1 fail at once and attempt 2 succeeds with 0, which is also the
                // default of int.
                if (i < 2)
                    process.OnError(new InvalidOperationException($"boom {i}"));
                else
                    process.OnSuccess(0);
            },
        };
        using var queue = MakeQueue();
        var successes = new List<int>();
        var errors = new List<Exception>();
        var mapped = new List<string>();
        // The first attempt runs inside Request, before any callback is attached; its failure only
        // schedules a retry.
        var call = queue.Request(executor, new FakeRequest(5, TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(3)));
        call.OnSuccess(successes.Add).OnError(errors.Add);
        call.Select(v => $"mapped {v}").OnSuccess(mapped.Add);

        Assert.Single(executor.Attempts);
        // The retry is due after 3 seconds: at 2.9 there is still one attempt, and by 9.9 the
        // retries near 3 and 6 seconds have both run.
        _loop.RunFor(TimeSpan.FromSeconds(2.9), _frame);
        Assert.Single(executor.Attempts);
        _loop.RunFor(TimeSpan.FromSeconds(7), _frame);

        Assert.Equal(3, executor.Attempts.Count);
        // A retry must not show up as a success of the value type's default, and a real 0 must still arrive.
        Assert.Equal([0], successes);
        // The mapped call must stay quiet during retries as well, or "mapped 0" would appear more
        // than once.
        Assert.Equal(["mapped 0"], mapped);
        Assert.Empty(errors);
        // Failures hidden from the caller are still logged, one line each for "boom 0" and "boom
        // 1".
        Assert.Equal(2, _logger.Errors.Count(e => e.StartsWith("Server Call failed with exception boom", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_give_up_reports_the_last_error_once_with_the_attempt_count()
    {
        var executor = new FakeExecutor<string> { Answer = (i, p) => p.OnError(new InvalidOperationException($"no {i}")) };
        using var queue = MakeQueue();
        var errors = new List<Exception>();
        queue.Request(executor, new FakeRequest(1, TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(1))).OnError(errors.Add);

        _loop.RunFor(TimeSpan.FromSeconds(5), _frame);

        Assert.Equal(2, executor.Attempts.Count);
        // One retry is allowed, so "no 0" is swallowed and "no 1" from the second attempt is what
        // the caller gets.
        Assert.Equal("no 1", Assert.Single(errors).Message);
        Assert.Contains(_logger.Debugs, d => d.StartsWith("Server Call failed 2 times, but will not be retried anymore.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_silent_attempt_times_out_and_a_refused_retry_ends_in_a_timeout_error()
    {
        var executor = new FakeExecutor<string>();
        using var queue = MakeQueue();
        var timeouts = 0;
        var errors = new List<Exception>();
        queue.Request(executor, new FakeRequest(0, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(1)))
            .OnTimeout(() => timeouts++).OnError(errors.Add);

        // The limit is 2 seconds: nothing has happened at 1.9, and at 2.2 the attempt has timed
        // out. With no retries left, the caller hears both the timeout and an error.
        _loop.RunFor(TimeSpan.FromSeconds(1.9), _frame);
        Assert.Equal(0, timeouts);
        _loop.RunFor(TimeSpan.FromSeconds(0.3), _frame);

        Assert.Equal(1, timeouts);
        var error = Assert.IsType<TimeoutException>(Assert.Single(errors));
        Assert.StartsWith("Server Call timed out 1 times, but will not be retried anymore.", error.Message);
        // A late answer cannot revive the attempt.
        executor.Attempts[0].OnSuccess("late");
        Assert.Single(errors);
    }

    [Fact]
    public void Calls_wait_for_the_connection_and_start_once_in_the_order_they_were_made()
    {
        _connection.Online.Value = false;
        var order = new List<string>();
        var first = new FakeExecutor<string> { Answer = (_, _) => order.Add("first") };
        var second = new FakeExecutor<string> { Answer = (_, _) => order.Add("second") };
        using var queue = MakeQueue();
        queue.Request(first, new FakeRequest(0, TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(1)));
        queue.Request(second, new FakeRequest(0, TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(1)));
        // This wait is twice the 60-second timeout, yet both calls still start later, so time
        // spent offline does not use it up.
        _loop.RunFor(TimeSpan.FromSeconds(120), TimeSpan.FromSeconds(1));
        Assert.Empty(order);

        _connection.Online.Value = true;
        // Neither executor answers, so both calls are still open when the connection drops; its
        // second return must not start them again.
        _connection.Online.Value = false;
        _connection.Online.Value = true;

        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void Disposing_the_queue_silences_every_callback()
    {
        var executor = new FakeExecutor<string>();
        var queue = MakeQueue();
        var heard = 0;
        queue.Request(executor, new FakeRequest(3, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(1)))
            .OnSuccess(_ => heard++).OnError(_ => heard++).OnCancel(() => heard++);

        queue.Dispose();
        // A second Dispose has to be harmless. Disposing is also not reported as a cancellation,
        // since OnCancel counts into heard too.
        queue.Dispose();
        executor.Attempts[0].OnSuccess("after");
        _loop.RunFor(TimeSpan.FromSeconds(10), _frame);

        Assert.Equal(0, heard);
    }
}
