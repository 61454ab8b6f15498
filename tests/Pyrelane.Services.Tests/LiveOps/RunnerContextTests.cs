namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>The client under a test runner's own synchronisation context still runs as on a device's game thread.</summary>
public sealed class RunnerContextTests
{
    [Fact]
    public void An_answer_handed_over_in_a_frame_resumes_its_caller_in_that_frame_on_the_game_thread()
    {
        // The HTTP stack never returns to a context; under one of the runner's the runtime would resume it on a pool thread.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new RunnerContext());
        try
        {
            using var world = new BackendWorld();
            using var client = new HttpClient(world.Backend, disposeHandler: false);
            var resumedOn = new List<(int Thread, long Frame)>();

            _ = Call();
            world.Loop.Step(BackendWorld.Frame, 2);

            Assert.Equal([(Environment.CurrentManagedThreadId, 1L)], resumedOn);

            async Task Call()
            {
                using var answer = await client.GetAsync(world.Settings.RemoteDataHost + "/v0/time");
                resumedOn.Add((Environment.CurrentManagedThreadId, world.Loop.Driver.FrameCount));
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>A context of a parallel runner's kind: what is posted to it runs on the thread pool.</summary>
    private sealed class RunnerContext : SynchronizationContext;
}
