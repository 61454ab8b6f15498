/*
 * Lets the pace bot play one sitting and holds the timeline it returns against limits on waiting,
 * expansion, profit and bottlenecks.
 */
using Pyrelane.Driver;
using Pyrelane.Playtest.Pace;

namespace Pyrelane.Scenarios;

/// <summary>The first sitting of a plain player, played by the pace bot on the shipped tables.</summary>
public sealed class PaceScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 12, pastIntroduction: false);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_twenty_minutes_never_leave_the_player_waiting_long_and_bring_the_first_expansion()
    {
        // Disposed when the method ends, before Dispose releases the game that the bot plays on.
        using var bot = new PaceBot(_game, output: null) { Plain = true };
        var timeline = bot.Run(playHours: PaceBot.SittingSeconds / 3600);

        var waits = timeline.EarlyWaits();
        Assert.True(waits.Count >= 20, $"only {waits.Count} purchases in the first sitting");
        Assert.True(timeline.MedianEarlyWait() < 15, $"the median wait is {timeline.MedianEarlyWait():0} s");
        // On failure the message lists the events that waited 90 seconds or more, so the slow
        // purchases can be found without a second run.
        Assert.True(timeline.LongestEarlyWait() < 90, $"the longest wait is {timeline.LongestEarlyWait():0} s: "
            + string.Join(", ", timeline.Events.Where(e => e.WaitSeconds >= 90).Select(e => $"{e.What} after {e.WaitSeconds:0} s")));
        // Ten minutes, half of the twenty that the test's name speaks of.
        Assert.True(timeline.FirstExpansionSeconds <= 600, $"the first expansion came at {timeline.FirstExpansionSeconds} s");
        Assert.All(timeline.LowestStaffedProfitPerMinute, p => Assert.True(p.Value > 0, $"{p.Key} makes {p.Value:0.##}/min"));
        Assert.True(timeline.Bottlenecks["IdleCity station 1"].Count >= 2, "the bottleneck never moved");
        _game.AssertNoUnexpectedErrors();
    }
}
