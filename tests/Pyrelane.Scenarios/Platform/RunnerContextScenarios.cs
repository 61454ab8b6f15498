using Pyrelane.Driver;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Scenarios.Platform;

/// <summary>The game under a test runner's own synchronisation context still runs as on a device's game thread.</summary>
public sealed class RunnerContextScenarios
{
    [Fact]
    public void A_backend_answer_handed_over_in_a_frame_resumes_its_caller_there_and_the_runners_context_comes_back()
    {
        // The HTTP stack never returns to a context; under one of the runner's the runtime would resume it on a pool thread.
        var previous = SynchronizationContext.Current;
        var runner = new RunnerContext();
        SynchronizationContext.SetSynchronizationContext(runner);
        try
        {
            var resumedOn = new List<int>();
            using (var game = new GameDriver(seed: 3))
            {
                using var client = new HttpClient(game.Host.Project.Resolve<LocalBackendHandler>(), disposeHandler: false);
                _ = Call(client);
                game.Frames(2);
            }

            Assert.Equal([Environment.CurrentManagedThreadId], resumedOn);
            Assert.Same(runner, SynchronizationContext.Current);

            async Task Call(HttpClient client)
            {
                using var answer = await client.GetAsync("https://backend.invalid/v0/time");
                resumedOn.Add(Environment.CurrentManagedThreadId);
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
