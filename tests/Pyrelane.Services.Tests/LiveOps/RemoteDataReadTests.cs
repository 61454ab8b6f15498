/*
 * Sends every read through a VorrelService whose HttpClient ends in the backend of a BackendWorld,
 * then compares the address that arrived and the item ids that came back. The constructor builds
 * the service and puts two items into each of two kinds before a test runs. Each theory row names
 * a call by its label, and the world runs that call's task to its end before anything is checked.
 */
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>Every read of the remote-data service, by the address it sends and what the backend answers to it.</summary>
public sealed class RemoteDataReadTests : IDisposable
{
    /// <summary>
    /// The expected address ends its time in Z, which the round-trip format writes only for a
    /// DateTime of kind Utc.
    /// </summary>
    private static readonly DateTime _since = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly BackendWorld _world = new();
    private readonly VorrelService _service;

    public RemoteDataReadTests()
    {
        // The timeout is off because HttpClient measures it in real time, while the tests advance
        // time by frames. With disposeHandler false the client never disposes the world's backend.
        var client = new HttpClient(_world.Backend, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        var options = _world.Options();
        _service = new VorrelService(options, new KSTransport(
            client, new KSEnv(_world.Loop.Driver, _world.Online), options, new RandomProvider(new Random(7))));
        // Only these two kinds are filled; the events row asks for the id "none" and expects no
        // items.
        foreach (var kind in new[] { "configuration", "offers" })
        {
            _world.Backend.PutItem(kind, "first", """{"v":1}""");
            _world.Backend.PutItem(kind, "second", """{"v":2}""");
        }
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A row holds the label that picks the call, the address after the game id, and the expected
    /// ids. The label must match an arm of the switch in the test, since an unmatched one falls
    /// through to the events call. DateTime.MinValue leaves lastSyncTime out of the address, as the
    /// rows without it show.
    /// </summary>
    public static TheoryData<string, string, string> Reads => new()
    {
        { "offers by id", "/players/p-1/offers?clientVersion=1.4.0&platform=android&offerId=second", "second" },
        { "offers, blank id", "/players/p-1/offers?clientVersion=1.4.0&platform=android", "all" },
        { "configuration by id", "/players/p-1/configuration?clientVersion=1.4.0&platform=android&configId=second", "second" },
        { "configuration without a player", "/configuration?clientVersion=1.4.0&platform=android", "all" },
        { "configuration without a player, by id", "/configuration?clientVersion=1.4.0&platform=android&configId=first", "first" },
        { "events by id, since a time", "/players/p-1/events?clientVersion=1.4.0&platform=android&lastSyncTime=2030-01-01T00%3A00%3A00.0000000Z&eventId=none", "" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_read_with_an_id_asks_for_that_item_below_the_game_and_a_blank_id_asks_for_all(string read, string path, string ids)
    {
        var task = read switch
        {
            "offers by id" => _service.Offers("p-1", DateTime.MinValue, "second"),
            "offers, blank id" => _service.Offers("p-1", DateTime.MinValue, " "),
            "configuration by id" => _service.Configs("p-1", DateTime.MinValue, "second"),
            "configuration without a player" => _service.Configs(DateTime.MinValue),
            "configuration without a player, by id" => _service.Configs(DateTime.MinValue, "first"),
            _ => _service.Events("p-1", _since, "none"),
        };

        var answer = _world.Run(task);

        Assert.True(answer.IsSuccess, answer.WebResponse.HttpCode.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Assert.Single also proves that one request was enough, so a repeated send would fail
        // here.
        Assert.EndsWith($"/games/{_world.Options().GameId}{path}", Assert.Single(_world.Backend.Requests), StringComparison.Ordinal);
        var answered = answer.Response!.Items!.Select(i => i.Id).ToList();
        // A blank id reads every item of the kind, the shipped ones too.
        if (ids == "all")
            Assert.Superset(new HashSet<string> { "first", "second" }, answered.ToHashSet());
        else
            Assert.Equal(ids, string.Join(",", answered));
    }
}
