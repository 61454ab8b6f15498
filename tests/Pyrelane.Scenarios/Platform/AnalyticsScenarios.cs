using System.Text.Json;
using Pyrelane.App.OutsideServices;
using Pyrelane.Driver;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Scenarios.Platform;

/// <summary>Analytics as a session makes them: held while offline, sent once online, and never off the machine.</summary>
public sealed class AnalyticsScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 47);

    public void Dispose() => _game.Dispose();

    private EventHubStandIn Hub => _game.Host.Project.Resolve<EventHubStandIn>();

    private int OffMachine => _game.Host.Project.Resolve<OffMachineRequests>().Count;

    private static string Id(JsonElement envelope) => envelope.GetProperty("EventId").GetString()!;

    [Fact]
    public void Events_made_offline_arrive_once_after_a_restart_online_in_envelopes_of_46_keys()
    {
        _game.Connectivity.IsOn = false;
        _game.RunUntil(() => _game.InCity, what: "in the city offline");
        _game.Advance(TimeSpan.FromSeconds(20));
        Assert.Empty(Hub.Envelopes.Items);
        Assert.Equal(0, OffMachine);
        // Taken before the restart as the dividing mark: an envelope stamped earlier than this was
        // made in the offline session.
        var offlineEnd = _game.Clock.Now.UtcDateTime;

        _game.Connectivity.IsOn = true;
        _game.Restart();
        _game.RunUntil(() => _game.InCity, what: "in the city online");
        _game.RunUntil(() => Hub.ParsedEnvelopes.Any(e => Made(e) < offlineEnd), maxFrames: 3600,
            what: "receiving the offline session's events");
        _game.Advance(TimeSpan.FromSeconds(30));

        var first = Hub.ParsedEnvelopes;
        var ids = first.Select(Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(first, e => Assert.Equal(46, e.EnumerateObject().Count()));
        Assert.All(first, e => Assert.False(string.IsNullOrEmpty(e.GetProperty("PlayFabId").GetString())));
        Assert.Equal(0, OffMachine);

        _game.Restart();
        _game.RunUntil(() => _game.InCity, what: "in the city after a second restart");
        _game.Advance(TimeSpan.FromSeconds(30));
        // The ids were copied before this restart, so an event sent a second time would show up
        // here under its old id.
        Assert.DoesNotContain(Hub.ParsedEnvelopes, e => ids.Contains(Id(e)));
        Assert.Equal(0, OffMachine);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Converted to UTC because offlineEnd is UTC and comparing two DateTime values ignores their
    /// kind.
    /// </summary>
    private static DateTime Made(JsonElement envelope) => envelope.GetProperty("CurrentClientTimeUtc").GetDateTime().ToUniversalTime();
}
