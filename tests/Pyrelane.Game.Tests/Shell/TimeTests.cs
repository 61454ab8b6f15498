/*
 * Runs the time services on the fixture's manual clock, which moves only when a test runs frames,
 * so expected times can be worked out exactly. The tests hand the fixture's scheduler to a service
 * directly, or bind it in a scope and resolve the countdown factory from there. Log lines are
 * recorded by the fixture and count as part of the result.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Time;

namespace Pyrelane.Game.Tests.Shell;

public sealed class TimeTests
{
    private readonly ShellFixture _f = new();

    [Fact]
    public void Seconds_since_a_past_timestamp_and_a_future_one_counts_as_zero_with_an_error()
    {
        var time = new TimeService(_f.Scheduler, _f.Logger);

        Assert.Equal(90, time.GetSecondsUntilNow(_f.Now.AddSeconds(-90)), 6);
        Assert.Equal(0, time.GetSecondsUntilNow(_f.Now));
        Assert.Empty(_f.Logger.Errors);

        // A future time is clamped to zero and logged; the checks above show that the present
        // moment itself is not treated as future.
        Assert.Equal(0, time.GetSecondsUntilNow(_f.Now.AddSeconds(5)));
        Assert.Equal(["Provided timestamp lies in future"], _f.Logger.Errors);
    }

    [Fact]
    public void Seconds_remaining_until_a_passed_end_are_zero_without_a_log_line()
    {
        var time = new TimeService(_f.Scheduler, _f.Logger);

        Assert.Equal(90, time.GetSecondsRemainingUntil(_f.Now.AddSeconds(90)), 6);
        Assert.Equal(0, time.GetSecondsRemainingUntil(_f.Now.AddHours(-1)));
        // All lines are checked, not just errors, because a passed end is an ordinary case here.
        Assert.Empty(_f.Logger.Lines);
    }

    [Fact]
    public void Every_save_of_all_stamps_the_last_saved_time_and_a_fresh_section_holds_its_creation()
    {
        var section = new ApplicationTimeSavegameFactory(_f.Scheduler).CreateSavegame();
        Assert.Equal(_f.Now, section.LastSavedTimeStamp.Time);
        // This must exist before the first save is raised: the signal is a plain subject and does
        // not replay to late subscribers.
        var persistence = new ApplicationTimePersistence(section, _f.Saving, _f.Scheduler, _f.Owner);

        _f.Run(TimeSpan.FromSeconds(10));
        _f.Saving.SaveAll();
        _f.Run(TimeSpan.FromSeconds(10));
        _f.Saving.SaveAll();

        // The clock now stands 20 seconds after the start, so a stamp taken only at the first save
        // would be 10 seconds behind.
        Assert.Equal(_f.Now, persistence.LastSavedTimeStamp);
    }

    [Fact]
    public void The_factory_makes_countdowns_on_the_chosen_time_line_owned_by_the_caller()
    {
        using var scope = Scope.CreateRoot("project", b =>
        {
            b.BindInstance<IScheduler>(_f.Scheduler);
            b.BindInstance<IDispatcher>(_f.Dispatcher);
            b.BindInstance<IFrameTime>(_f.Loop.Driver);
            b.BindDisposers(DisposerType.Project);
            b.Install(new SyncedCountdownTimerInstaller());
        });
        var factory = scope.Resolve<ISyncedCountdownTimerFactory>();
        var owner = new Disposer(_f.Logger, DisposerType.Level);

        var timer = factory.Create(owner, VirtualTimeProviderType.SystemTime);
        timer.StartFromNow(_f.Now.AddSeconds(3));
        _f.Run(TimeSpan.FromSeconds(1));
        Assert.True(timer.IsRunning.Value);

        owner.Dispose();
        // The owner went after 1 second of a 3 second countdown. Five more seconds pass the end,
        // so a timer still alive would have expired.
        _f.Run(TimeSpan.FromSeconds(5));
        Assert.False(timer.IsExpired.Value);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => factory.Create(owner, (VirtualTimeProviderType)7));
        Assert.Equal("type", error.ParamName);
    }
}
