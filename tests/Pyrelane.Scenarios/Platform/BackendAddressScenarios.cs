using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Pyrelane.Driver;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Scenarios.Platform;

/// <summary>
/// The backend's addresses as settings.json names them: a real server that answers every request with a redirect,
/// and a host that is no address at all.
/// </summary>
public sealed class BackendAddressScenarios : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-backend-address").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_redirect_from_the_backend_is_retried_like_a_server_error_and_never_followed()
    {
        using var server = new RedirectingServer();
        using var client = new ClientRequests(server.Address, "/device-login");
        WriteSettings(server.Address, server.Address);
        using var game = new GameDriver(seed: 5, dataFolder: _folder);
        game.ExpectError("[Keelson");
        game.ExpectError("[ServerTime]");
        var sent = new List<DateTimeOffset>();
        var answered = new List<DateTimeOffset>();
        // Until the fourth answer, bounded by real time. No frame runs while a request is on the wire: its loopback round
        // trip takes real time, which a busy machine stretches by any number of frames, while the client reads its
        // time-out and the waits between attempts in game time. The bound only keeps a broken client from hanging the
        // run: the 80 s of game time take some 5,000 frames, which a loaded machine in Debug has stretched past three
        // minutes.
        var limit = Stopwatch.StartNew();
        while (answered.Count < 4 && limit.Elapsed < TimeSpan.FromMinutes(15))
        {
            SpinWait.SpinUntil(() => client.Answered >= client.Sent, TimeSpan.FromMinutes(1));
            game.Frames();
            // Answers are read before sends: a send a worker makes while this frame is sampled has its answer counted
            // only after it is itself counted.
            var heard = client.Answered;
            if (client.Sent > sent.Count)
                sent.Add(game.Clock.Now);
            if (heard > answered.Count)
                answered.Add(game.Clock.Now);
        }

        // The fourth attempt is the last: a fifth would come more than eighty seconds on.
        game.Frames(60 * 100);
        // A send that a worker starts just after a frame was sampled runs on the wire while frames go on; a loaded machine
        // can stretch its round trip past the client's time-out, which ends that attempt before the server reads it (and
        // is retried the same way). So the server reads at least the first redirect's retry, and at most every attempt.
        Assert.InRange(server.Count("/device-login"), 2, 4);
        Assert.Equal(4, sent.Count);
        Assert.Equal(4, answered.Count);
        // Each wait runs from the frame in which the client heard the redirect to the frame in which it sent the next
        // attempt: the loopback round trips, which a busy machine stretches by seconds of game frames, are outside it.
        var waits = answered.Zip(sent.Skip(1), (a, b) => (b - a).TotalSeconds).ToArray();
        // The waits double from ten seconds, each with up to half the base on top.
        Assert.InRange(waits[0], 10, 20);
        Assert.InRange(waits[1], 20, 30);
        Assert.InRange(waits[2], 40, 50);
        Assert.True(waits[1] > waits[0] + 5 && waits[2] > waits[1] + 10, string.Join(", ", waits));
        Assert.Equal(0, server.Count(RedirectingServer.Elsewhere));
        Assert.True(game.InCity);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_backend_host_that_is_no_address_is_named_once_and_the_player_reaches_the_city_on_the_default_host()
    {
        WriteSettings("players host without a scheme", "https://remote.pyrelane.invalid");
        using var game = new GameDriver(seed: 5, dataFolder: _folder);

        game.RunUntil(() => game.InCity, maxFrames: 1200, what: "in the city on the default players host");
        game.Advance(TimeSpan.FromSeconds(30));

        Assert.Single(game.Console.Lines, l => l.StartsWith("Warning: ", StringComparison.Ordinal) && l.Contains("\"liveOps.playersHost\"", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Console.Errors, e => e.Contains(KeelsonAPI.SetupFailed, StringComparison.Ordinal));
        // The players host is the local one again, so the client logs in there.
        Assert.Contains(game.Host.Project.Resolve<LocalBackendHandler>().Requests, r => r.Contains("login", StringComparison.Ordinal));
        game.AssertNoUnexpectedErrors();
    }

    // Both sets of hosts, since which one a build talks to is the build's choice.
    private void WriteSettings(string players, string others) => File.WriteAllText(Path.Combine(_folder, "settings.json"), $$"""
        { "liveOps": {
          "PlayersHost": "{{players}}", "SavegamesHost": "{{others}}", "RemoteDataHost": "{{others}}", "TrackingHost": "{{others}}",
          "TestingPlayersHost": "{{players}}", "TestingSavegamesHost": "{{others}}", "TestingRemoteDataHost": "{{others}}",
          "TestingTrackingHost": "{{others}}", "apiKey": "c2NlbmFyaW8ta2V5LW9mLXRoZS1sb2NhbC1iYWNrZW5kLW5vdC1idWlsdC1pbg==" } }
        """);

    /// <summary>
    /// Counts the requests the game's HTTP client sends to one server for one path, and the answers it hears, as
    /// the client's own activity reports them; the game is not told.
    /// </summary>
    private sealed class ClientRequests : IDisposable
    {
        private readonly ActivityListener _listener;
        private readonly ConcurrentQueue<Activity> _started = new();
        private readonly string _server;
        private readonly string _path;
        private int _answered;

        public ClientRequests(string server, string path)
        {
            (_server, _path) = (server, path);
            _listener = new ActivityListener
            {
                ShouldListenTo = source => source.Name == "System.Net.Http",
                Sample = (ref ActivityCreationOptions<ActivityContext> _) => ActivitySamplingResult.AllData,
                // A request's address is tagged just after its activity starts, so it is read when counted.
                ActivityStarted = _started.Enqueue,
                ActivityStopped = activity =>
                {
                    if (Ours(activity))
                        Interlocked.Increment(ref _answered);
                },
            };
            ActivitySource.AddActivityListener(_listener);
        }

        public int Sent => _started.Count(Ours);

        public int Answered => Volatile.Read(ref _answered);

        private bool Ours(Activity activity) => activity.GetTagItem("url.full") is string url
            && url.StartsWith(_server, StringComparison.Ordinal) && url.EndsWith(_path, StringComparison.Ordinal);

        public void Dispose() => _listener.Dispose();
    }

    /// <summary>
    /// A server on the loopback address that sends every request on to <see cref="Elsewhere"/>; it counts what it
    /// receives by path and stops with the test.
    /// </summary>
    private sealed class RedirectingServer : IDisposable
    {
        public const string Elsewhere = "/elsewhere";

        private readonly HttpListener _listener = new();
        private readonly List<string> _paths = [];
        private readonly Task _serving;

        public RedirectingServer()
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Address = $"http://127.0.0.1:{port}";
            _listener.Prefixes.Add(Address + "/");
            _listener.Start();
            _serving = Task.Run(Serve);
        }

        public string Address { get; }

        public int Count(string path)
        {
            lock (_paths)
                return _paths.Count(p => p.Contains(path, StringComparison.Ordinal));
        }

        public void Dispose()
        {
            _listener.Stop();
            _listener.Close();
            _serving.Wait(TimeSpan.FromSeconds(5));
        }

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }

                lock (_paths)
                    _paths.Add(context.Request.Url!.AbsolutePath);
                context.Response.StatusCode = (int)HttpStatusCode.Found;
                context.Response.RedirectLocation = Address + Elsewhere;
                context.Response.Close();
            }
        }
    }
}
