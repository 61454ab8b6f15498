/*
 * Checks how WorkInFlight shares one running task among callers that join it. The first test ends
 * the work on a worker thread and expects every caller to resume on the game thread in the next
 * stepped frame. The second makes the work fail, either while starting or later, and follows what
 * each caller sees and how often the work is started.
 */
using Pyrelane.Foundation.Frames;
using Pyrelane.Services.LiveOps.EnvironmentSetup;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>Callers joining work in flight, however and wherever the work ends.</summary>
public sealed class WorkInFlightTests : IDisposable
{
    private static readonly TimeSpan _frame = TimeSpan.FromMilliseconds(100);

    private readonly DeviceThread _thread = new();
    private readonly ManualFrameLoop _loop = new(new RecordingLogger());

    public void Dispose() => _thread.Dispose();

    [Fact]
    public void Work_that_ends_on_a_worker_thread_answers_every_caller_on_the_game_thread_on_the_next_frame_in_order()
    {
        var work = new WorkInFlight<int>(_loop.Driver);
        var ended = new TaskCompletionSource<int>();
        var starts = 0;
        var resumed = new List<(string Caller, int Thread, long Frame, int Value)>();
        async Task Call(string name)
        {
            // Each caller passes its own start function, but only the one that finds no work
            // running has it called; starts proves that.
            var value = await work.Join(() =>
            {
                starts++;
                return ended.Task;
            });
            resumed.Add((name, Environment.CurrentManagedThreadId, _loop.Driver.FrameCount, value));
        }

        // An async method runs to its first incomplete await inside the call, so all three have
        // joined, in this order, before the worker begins.
        var calls = new[] { Call("first"), Call("second"), Call("third") };
        var worker = new Thread(() => ended.SetResult(7));
        worker.Start();
        // Waiting for the worker makes sure the result is set before the checks. This thread steps
        // no frame meanwhile, so the work still counts as running and nobody has resumed.
        worker.Join();
        Assert.True(work.IsRunning);
        Assert.Empty(resumed);
        _loop.Step(_frame);

        var game = Environment.CurrentManagedThreadId;
        Assert.Equal(1, starts);
        Assert.All(calls, call => Assert.True(call.IsCompletedSuccessfully));
        Assert.Equal([("first", game, 1L, 7), ("second", game, 1L, 7), ("third", game, 1L, 7)], resumed);
        Assert.False(work.IsRunning);
        Assert.Null(work.JoinRunning());
    }

    // A start that throws fails its caller at once, so the calls after it find no work in flight and start it anew;
    // work that fails later fails every caller that joined it.
    [Theory]
    [InlineData(true, 4, new[] { "refused", "again 2", "value 2", "value 2" })]
    [InlineData(false, 2, new[] { "refused", "again 2", "refused", "refused" })]
    public void A_failure_reaches_every_caller_and_a_caller_that_tries_again_starts_the_work_anew(
        bool startThrows, int expectedStarts, string[] expected)
    {
        var work = new WorkInFlight<int>(_loop.Driver);
        var failing = new TaskCompletionSource<int>();
        var starts = 0;
        // The first start throws or returns the unfinished task, depending on the row; later
        // starts return a finished task, so joining them ends at once.
        Task<int> Start()
        {
            starts++;
            if (starts > 1)
                return Task.FromResult(2);
            return startThrows ? throw new InvalidOperationException("refused") : failing.Task;
        }

        var outcomes = new List<string>();
        async Task Call(bool retry)
        {
            try
            {
                outcomes.Add($"value {await work.Join(Start)}");
            }
            catch (InvalidOperationException e)
            {
                outcomes.Add(e.Message);
                if (retry)
                    outcomes.Add($"again {await work.Join(Start)}");
            }
        }

        // When the start throws, the first caller uses starts 1 and 2, and the other two use 3 and
        // 4. Otherwise all three share start 1 and only the retry adds start 2.
        var calls = new[] { Call(retry: true), Call(retry: false), Call(retry: false) };
        // Ends the shared task on the game thread, and the callers finish without a stepped frame.
        // In the row where the start throws, nobody awaits this task.
        failing.TrySetException(new InvalidOperationException("refused"));

        Assert.All(calls, call => Assert.True(call.IsCompletedSuccessfully));
        Assert.Equal(expectedStarts, starts);
        Assert.Equal(expected, outcomes);
        Assert.False(work.IsRunning);
    }
}
