/*
 * Starts the game on settings files written into a temporary folder and checks the resolved
 * settings, the backend routes and the console. The theory over Cases feeds one bad file per run;
 * the other scenarios cover several services on one host and the hosts chosen by the kind of
 * build. A settings file has to be on disk before its GameDriver is created on the folder. Each
 * game is a using local, so it is gone before Dispose deletes that folder.
 */
using Pyrelane.App.OutsideServices;
using Pyrelane.Driver;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.Settings;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Scenarios.Platform;

/// <summary>
/// A settings.json a careless hand or a hostile file wrote: every start reaches the city, each bad entry is named in
/// one log line and keeps its default, and the good entries beside it still count.
/// </summary>
public sealed class HostileSettingsScenarios : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so every case gets an empty folder of its own
    /// and no settings.json carries over.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-hostile-settings").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string, string> Cases => new()
    {
        { "cut off", """{ "services": { "eventHub": "https://hub.pyr""", "settings.json cannot be read" },
        { "NUL in the backend folder", """{ "localBackendFolder": "back\u0000end" }""", "\"localBackendFolder\"" },
        { "backend folder outside", """{ "localBackendFolder": "../../far-away" }""", "\"localBackendFolder\"" },
        { "ftp host", """{ "services": { "eventHub": "ftp://hub.example.com/events" } }""", "\"services.eventHub\"" },
        { "file host", """{ "liveOps": { "playersHost": "file:///etc/passwd" } }""", "\"liveOps.playersHost\"" },
        { "script host", """{ "services": { "geolocationAddress": "javascript:alert(1)" } }""", "\"services.geolocationAddress\"" },
        { "key in the clear", """{ "liveOps": { "apiKey": "secret", "savegamesHost": "http://backend.example.com" } }""", "\"liveOps.savegamesHost\"" },
        { "negative retry", """{ "services": { "mediationRetrySeconds": -5 } }""", "\"services.mediationRetrySeconds\"" },
        { "retry of the wrong kind", """{ "services": { "mediationRetrySeconds": "soon", "rewardedAdUnitId": "kept-unit" } }""", "\"services.mediationRetrySeconds\"" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_entry_is_named_once_and_takes_its_default_while_the_game_reaches_the_city(string name, string settings, string named)
    {
        File.WriteAllText(Path.Combine(_folder, SettingsEntries.FileName), settings);
        using var game = new GameDriver(seed: 3, dataFolder: _folder);

        game.RunUntil(() => game.InCity, maxFrames: 1200, what: name);
        game.Advance(TimeSpan.FromSeconds(20));

        // Exactly one line may match: none means the entry was dropped silently, two that it was
        // reported twice. The game has run twenty seconds past the city by now, so late repeats
        // count too. On failure the message lists the lines found.
        var warnings = game.Console.Lines.Where(l => l.StartsWith("Warning: ", StringComparison.Ordinal) && l.Contains(named, StringComparison.Ordinal)).ToList();
        Assert.True(warnings.Count == 1, $"{name}: {string.Join(" | ", warnings)}");
        var services = game.Host.Project.Resolve<ServiceSettings>();
        // The pattern gives null when another implementation is registered, and Assert.NotNull
        // below then fails.
        var routes = game.Host.SceneScope((int)Pyrelane.Game.Shell.Scenes.SceneIndex.GameRoot)!.Resolve<IKSOptions>() is KSOptions options ? options.Routes : null;
        // A fresh ServiceSettings carries the defaults, so the expected values need no copy here.
        // With a retry of -5, for example, the resolved value must equal the untouched property.
        // The comparison runs for every row, so a bad entry may not disturb these neighbours
        // either.
        var defaults = new ServiceSettings();
        Assert.Equal(defaults.EventHub, services.EventHub);
        Assert.Equal(defaults.GeolocationAddress, services.GeolocationAddress);
        Assert.Equal(defaults.MediationRetrySeconds, services.MediationRetrySeconds);
        Assert.NotNull(routes);
        // The rows with a file or http host would show up here if their value reached a route.
        Assert.All(new[] { routes.OrbitaneUrl, routes.PellixUrl, routes.VorrelUrl, routes.DartwingUrl },
            url => Assert.StartsWith("https://", url, StringComparison.Ordinal));
        var backend = game.Host.Project.Resolve<BackendSettings>();
        Assert.StartsWith(Path.GetFullPath(_folder), backend.LocalBackendFolder, StringComparison.Ordinal);
        Assert.DoesNotContain('\0', backend.LocalBackendFolder);
        // The path climbs two levels: from a folder /tmp/abc it would be /far-away. The check is
        // that the game did not create it, beyond not having chosen it.
        Assert.False(Directory.Exists(Path.GetFullPath(Path.Combine(_folder, "../../far-away"))));
        // This row also carries a valid rewardedAdUnitId, which must survive the bad retry value
        // beside it.
        if (name == "retry of the wrong kind")
            Assert.Equal("kept-unit", services.RewardedAdUnitId);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Analytics_services_that_share_one_host_each_answer_their_own_path()
    {
        // Three addresses differ by path alone and the geolocation one has no path, so the host
        // name cannot tell the services apart.
        File.WriteAllText(Path.Combine(_folder, SettingsEntries.FileName), """
            { "services": { "analyticsEndpointDebug": "https://data.pyrelane.invalid/debug",
              "analyticsEndpointRelease": "https://data.pyrelane.invalid/release",
              "eventHub": "https://data.pyrelane.invalid/events", "geolocationAddress": "https://data.pyrelane.invalid" } }
            """);
        using var game = new GameDriver(seed: 4, dataFolder: _folder);

        game.RunUntil(() => game.InCity, maxFrames: 1200, what: "in the city with one analytics host");
        // The limit is 7200 frames, but the run ends as soon as the hub holds one envelope.
        game.RunUntil(() => game.Host.Project.Resolve<EventHubStandIn>().Envelopes.Items.Count > 0, maxFrames: 60 * 120, what: "events at the hub");

        Assert.Contains(true, game.Host.Project.Resolve<GeolocationStandIn>().Lookups.Items);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// No settings file is written here, so the hosts follow from debugBuild alone.
    /// </summary>
    [Theory]
    [InlineData(false, KSEnvironment.Production, "https://players.pyrelane.invalid")]
    [InlineData(true, KSEnvironment.Testing, "https://players.testing.pyrelane.invalid")]
    public void A_release_build_talks_to_the_release_hosts_and_only_a_debug_build_to_the_testing_ones(
        bool debugBuild, KSEnvironment environment, string playersHost)
    {
        using var game = new GameDriver(seed: 6, dataFolder: _folder, debugBuild: debugBuild);
        game.RunUntil(() => game.InCity, maxFrames: 1200, what: "in the city");

        var options = Assert.IsType<KSOptions>(game.Host.SceneScope((int)Pyrelane.Game.Shell.Scenes.SceneIndex.GameRoot)!.Resolve<IKSOptions>());
        Assert.Equal(environment, options.Environment);
        // The added slash ends the host name, so a longer host that merely begins with the same
        // text does not pass.
        Assert.StartsWith(playersHost + "/", options.Routes.OrbitaneUrl, StringComparison.Ordinal);
    }
}
