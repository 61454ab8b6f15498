/*
 * Checks how play sessions, days played and play time are counted in a savegame across pauses,
 * quits and clock changes. Track hands a savegame to the SessionService through the injector and
 * then starts a SessionTrackingModel on the fixture's clock, loop and saving. Tests let time pass
 * in play with Run or out of the game with Away, then read the savegame's counters. Two tests use
 * the service alone, without a tracking model.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Sessions;

namespace Pyrelane.Game.Tests.Shell;

public sealed class SessionTests
{
    /// <summary>
    /// An absence of 600 seconds or more starts a new session: the tests use five minutes as too
    /// short and ten as enough.
    /// </summary>
    private static readonly SessionConfig _config = new(MinInactiveTimeForNewSessionStartSeconds: 600, SessionTimerRefreshIntervalSeconds: 5);
    /// <summary>
    /// The clock starts at 22:00 UTC, two hours before midnight, so a test can choose whether an
    /// absence crosses into the next day.
    /// </summary>
    private readonly ShellFixture _f = new(new DateTimeOffset(2030, 3, 10, 22, 0, 0, TimeSpan.Zero));
    private readonly SessionService _service;
    private readonly List<SessionStartPayload> _starts = [];

    public SessionTests()
    {
        _service = new SessionService(_f.Scheduler, _f.Logger, _f.Owner);
        _f.Bus.OnEvent<SessionStartPayload>().Subscribe(_starts.Add);
    }

    /// <summary>
    /// The injector does its work in its constructor and runs before the tracking starts, so the
    /// service already has the savegame when the first session is counted. The returned disposer is
    /// the lifetime of the savegame: disposing it ends the tracking.
    /// </summary>
    private Disposer Track(SessionSavegame savegame)
    {
        var scope = new Disposer(_f.Logger, DisposerType.Savegame);
        _ = new SessionSavegameInjector(savegame, _service);
        new SessionTrackingModel(savegame, _config, _f.Scheduler, _f.Dispatcher, _f.Bus, _service, _f.Clock, _f.Saving, scope)
            .Initialize();
        return scope;
    }

    [Fact]
    public void A_fresh_savegame_starts_the_first_session_on_the_first_day()
    {
        var savegame = new SessionSavegame();

        Track(savegame);

        // The last session's time is zero because no session came before this one.
        Assert.Equal((1, 1, 0L), (savegame.SessionsCount, savegame.UniqueDaysPlayed, savegame.LastSessionTimeTicks));
        Assert.Equal(_f.Now.Ticks, savegame.SessionStartTimestampTicks);
        Assert.Equal(1, _service.SessionsCount.Value);
        Assert.Single(_starts);
    }

    [Fact]
    public void A_short_absence_continues_the_session_and_a_long_one_starts_another_on_the_same_day()
    {
        var savegame = new SessionSavegame();
        Track(savegame);
        _f.Run(TimeSpan.FromSeconds(20));

        _f.Away(TimeSpan.FromMinutes(5));
        _f.Run(TimeSpan.FromSeconds(10));
        Assert.Equal(1, savegame.SessionsCount);
        // 20 and 10 seconds of play make 30. The five minutes away continue the session but add
        // nothing to its time.
        Assert.Equal(TimeSpan.FromSeconds(30).Ticks, savegame.SessionTimeCountedTicks);

        _f.Away(TimeSpan.FromMinutes(10));
        // The new session moves the finished 30 seconds into the last and overall times and
        // restarts the counter at zero. It is still about 22:15, so the day count stays at 1.
        Assert.Equal((2, 1), (savegame.SessionsCount, savegame.UniqueDaysPlayed));
        Assert.Equal(TimeSpan.FromSeconds(30).Ticks, savegame.LastSessionTimeTicks);
        Assert.Equal(0, savegame.SessionTimeCountedTicks);
        Assert.Equal(TimeSpan.FromSeconds(30).Ticks, savegame.OverallPlayTimeTicks);
    }

    [Fact]
    public void A_session_after_the_next_utc_midnight_counts_one_more_day_however_long_the_absence()
    {
        var savegame = new SessionSavegame();
        Track(savegame);

        // 22:00 plus two and a half hours is 00:30 on the next UTC day.
        _f.Away(TimeSpan.FromHours(2.5));
        Assert.Equal(2, savegame.UniqueDaysPlayed);

        // Nine days away add one day, because days with a session are counted and not the days
        // that passed.
        _f.Away(TimeSpan.FromDays(9));
        Assert.Equal((3, 3), (savegame.SessionsCount, savegame.UniqueDaysPlayed));
    }

    [Fact]
    public void A_clock_set_back_before_the_stamped_end_counts_no_time_away()
    {
        var savegame = new SessionSavegame();
        Track(savegame);
        // The pause stamps an end that then lies three days ahead of the clock. The negative
        // absence must count as none, so no second session starts.
        _f.Loop.Driver.SetPaused(true);
        _f.Clock.SetNow(_f.Clock.Now.AddDays(-3));
        _f.Loop.Driver.SetPaused(false);

        Assert.Equal(1, savegame.SessionsCount);
    }

    [Fact]
    public void A_player_who_only_quits_keeps_one_session_because_the_quit_save_carries_the_end()
    {
        // The save schedule hears of the quit before session tracking does, as it subscribes first.
        SessionSavegame? stored = null;
        var live = new SessionSavegame();
        _f.Dispatcher.OnApplicationQuit().Subscribe(_ =>
        {
            // Saving has to bring the end stamp into the savegame by itself, since the copy is
            // taken right after it and tracking has not handled the quit yet. Without the copy, a
            // later change to the live object would hide a missing stamp.
            _f.Saving.SaveAll();
            stored = Copy(live);
        });
        Track(live);
        _f.Run(TimeSpan.FromMinutes(3));
        _f.Loop.Driver.Quit();

        Assert.Equal(_f.Now.Ticks, stored!.SessionEndTimestampTicks);

        // Two minutes lie between quit and relaunch, below the 600 seconds, so the stored session
        // goes on. A new fixture and service stand for the new process, and the stored copy is all
        // that carries over.
        _f.Clock.Advance(TimeSpan.FromMinutes(2));
        var relaunch = new ShellFixture(_f.Clock.Now);
        var service = new SessionService(relaunch.Scheduler, relaunch.Logger, relaunch.Owner);
        _ = new SessionSavegameInjector(stored, service);
        new SessionTrackingModel(stored, _config, relaunch.Scheduler, relaunch.Dispatcher, relaunch.Bus, service,
            relaunch.Clock, relaunch.Saving, relaunch.Owner).Initialize();

        Assert.Equal((1, 1), (stored.SessionsCount, stored.UniqueDaysPlayed));
    }

    [Fact]
    public void A_resume_save_made_before_tracking_hears_of_the_resume_does_not_hide_the_absence()
    {
        var savegame = new SessionSavegame();
        // Subscribed before tracking, so it saves first on the resume. That save must not stamp a
        // new end, or the hour away would shrink to nothing and no second session would start.
        _f.Dispatcher.OnApplicationPause().Subscribe(_ => _f.Saving.SaveAll());
        Track(savegame);

        _f.Away(TimeSpan.FromHours(1));

        Assert.Equal(2, savegame.SessionsCount);
    }

    [Fact]
    public void Leaving_the_savegame_stamps_the_end_and_stops_the_counter()
    {
        var savegame = new SessionSavegame();
        var scope = Track(savegame);
        _f.Run(TimeSpan.FromSeconds(10));

        scope.Dispose();
        var counted = savegame.SessionTimeCountedTicks;
        _f.Run(TimeSpan.FromSeconds(30));

        // The savegame was left 30 seconds ago, and its end must stay at that moment while the
        // clock runs on.
        Assert.Equal(_f.Now.AddSeconds(-30).Ticks, savegame.SessionEndTimestampTicks);
        Assert.Equal(counted, savegame.SessionTimeCountedTicks);
    }

    [Fact]
    public void A_session_counted_before_any_savegame_is_applied_once_to_the_first()
    {
        // With no savegame attached, the session is reported as an error but kept for later. The
        // first savegame gets it, 4 + 1 = 5, and the second stays at 4 because nothing is pending
        // any more.
        _service.TrackNewSession();
        Assert.Single(_f.Logger.Errors);

        _service.SetSavegame(new SessionSavegame { SessionsCount = 4 });
        Assert.Equal(5, _service.SessionsCount.Value);

        _service.SetSavegame(new SessionSavegame { SessionsCount = 4 });
        Assert.Equal(4, _service.SessionsCount.Value);
    }

    [Fact]
    public void The_duration_has_no_value_until_a_savegame_is_attached_then_follows_it_each_second()
    {
        Assert.False(_service.SessionDuration.HasValue);
        var savegame = new SessionSavegame { SessionTimeCountedTicks = TimeSpan.FromSeconds(40).Ticks };

        _service.SetSavegame(savegame);
        _f.Run(TimeSpan.FromSeconds(1));

        // No tracking model runs here, so the second that passes refreshes the value but adds
        // nothing: it stays at 40, not 41.
        Assert.Equal(40, _service.SessionDuration.Value);
    }

    /// <summary>
    /// A snapshot taken field by field. A field added to SessionSavegame must be added here too, or
    /// the relaunch test would start from its default value.
    /// </summary>
    private static SessionSavegame Copy(SessionSavegame s) => new()
    {
        SessionStartTimestampTicks = s.SessionStartTimestampTicks,
        SessionEndTimestampTicks = s.SessionEndTimestampTicks,
        OverallPlayTimeTicks = s.OverallPlayTimeTicks,
        SessionTimeCountedTicks = s.SessionTimeCountedTicks,
        LastSessionTimeTicks = s.LastSessionTimeTicks,
        UniqueDaysPlayed = s.UniqueDaysPlayed,
        SessionsCount = s.SessionsCount,
    };
}
