/*
 * Runs the intro timeline on a scheduler whose time moves only when a test advances it, so nothing
 * waits in real time. The constructor subscribes to every keyframe name before a timeline starts
 * and records each event with its elapsed virtual time; the tests then compare that record with
 * what should have been heard.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireEmergency.Scene;

namespace Pyrelane.Game.Tests.FireEmergency;

/// <summary>The intro on a virtual clock: five moments in order, the fight only at the last, a new start from the top.</summary>
public sealed class IntroTimelineTests : IDisposable
{
    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.SubContext);
    private readonly HistoricalScheduler _clock = new();
    private readonly List<(string Event, TimeSpan At)> _heard = [];
    private readonly AnimationEventBus _bus;

    public IntroTimelineTests()
    {
        _bus = new AnimationEventBus(_owner);
        // The clock begins at DateTimeOffset.MinValue, so subtracting that value turns its current
        // time into elapsed time.
        foreach (var (name, _) in IntroTimeline.Keyframes)
            _bus.OnEvent(name).Subscribe(_ => _heard.Add((name, _clock.Now - DateTimeOffset.MinValue)));
    }

    public void Dispose() => _owner.Dispose();

    [Fact]
    public void The_moments_come_in_order_within_about_three_and_a_half_seconds_and_the_fight_starts_only_at_the_last()
    {
        new IntroTimeline(_bus, _clock, _owner).Start();
        // Stopping one millisecond short of the full duration must leave only the last moment
        // outstanding; the next advance releases it.
        _clock.AdvanceBy(IntroTimeline.Duration - TimeSpan.FromMilliseconds(1));
        Assert.Equal(
            [IntroTimeline.FiretruckUnload, IntroTimeline.FireCrewGetInPosition, IntroTimeline.ShowFireHose, IntroTimeline.StartWaterStream],
            _heard.Select(static h => h.Event));

        _clock.AdvanceBy(TimeSpan.FromMilliseconds(1));
        Assert.Equal(IntroTimeline.BattleStart, _heard[^1].Event);
        Assert.InRange(_heard[^1].At.TotalSeconds, 3, 4);
        // Comparing the times with their sorted copy proves they never go backwards, though equal
        // times would pass.
        Assert.Equal(_heard.Select(static h => h.At).Order(), _heard.Select(static h => h.At));
    }

    [Fact]
    public void A_new_start_plays_from_the_top_and_drops_what_the_earlier_one_had_left()
    {
        var intro = new IntroTimeline(_bus, _clock, _owner);
        intro.Start();
        _clock.AdvanceBy(TimeSpan.FromSeconds(2));
        intro.Start();
        // Ten more seconds would be enough for both runs to finish. A single battle start
        // therefore shows that the first run's remainder was cancelled, while two unloads show
        // that each run began from the top.
        _clock.AdvanceBy(TimeSpan.FromSeconds(10));

        Assert.Single(_heard, static h => h.Event == IntroTimeline.BattleStart);
        Assert.Equal(2, _heard.Count(static h => h.Event == IntroTimeline.FiretruckUnload));
    }

    [Fact]
    public void A_moment_nobody_asked_for_is_ignored()
    {
        // Publishing a name without subscribers must neither throw nor keep the next event from
        // being delivered.
        _bus.PublishEvent("Unheard");
        _bus.PublishEvent(IntroTimeline.ShowFireHose);

        Assert.Equal([IntroTimeline.ShowFireHose], _heard.Select(static h => h.Event));
    }
}
