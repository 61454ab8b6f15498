/*
 * Checks how build facts are put together from three sources: the application's own data, a JSON
 * asset and stored preferences, with all three held in memory. A helper builds the provider afresh
 * for each case, while the preferences are shared within a test so that it can inspect what a
 * setter stored. The connectivity test stands apart: it steps a manual frame loop and watches a
 * connection stream that polls the device.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Tests.BuildInfo;

public sealed class BuildInfoTests
{
    /// <summary>
    /// Its version and bundle identifier differ on purpose from those the helper passes as
    /// application data, so the assertions show which source answers: 1.4.0 rather than 0.9.
    /// </summary>
    private const string K_development = """{"bundleIdentifier":"com.example.fire","version":"0.9","buildNumber":42,"backendConfiguration":"Development"}""";

    private readonly MemoryPreferences _preferences = new();

    [Fact]
    public void Build_data_and_application_facts_answer_the_build_questions()
    {
        var provider = Provider(debug: false, K_development);

        Assert.Equal("1.4.0", provider.Version);
        Assert.Equal("com.pyrelane.app", provider.BundleIdentifier);
        Assert.Equal(42, provider.BuildNumber);
        Assert.Equal(BackendConfiguration.Development, provider.BackendConfiguration);
        Assert.True(provider.IsDevelopmentBackend);
        Assert.True(provider.IsIos);
        Assert.False(provider.IsAndroid);
        Assert.False(provider.IsEditor);
    }

    [Fact]
    public void Forcing_production_overrides_the_build_but_not_the_stored_configuration()
    {
        var provider = Provider(debug: false, K_development);

        provider.ForceProduction = true;

        // The setter writes 1 and saves at once. The override applies to the provider's own
        // answers only, and Current still reports the Development backend read from the asset.
        Assert.Equal(1, _preferences.Values[BuildInfoProvider.ForceProductionKey]);
        Assert.Equal(1, _preferences.Saves);
        Assert.Equal(BackendConfiguration.Production, provider.BackendConfiguration);
        Assert.True(provider.IsReleaseBackend);
        Assert.True(provider.Current.IsDevelopmentBackend);
    }

    [Theory]
    [InlineData(true, "9.9.9-dev")]
    [InlineData(false, "1.4.0")]
    public void A_cheat_version_shows_only_in_debug_builds(bool debug, string shown)
    {
        var provider = Provider(debug, K_development);

        provider.CheatVersion = "9.9.9-dev";

        Assert.Equal(shown, provider.Version);
        // Setting a cheat version stores it without saving, unlike forcing production. A build
        // that is not debug ignores the stored value when it is read.
        Assert.Equal(0, _preferences.Saves);
    }

    [Fact]
    public void Writing_an_empty_cheat_version_removes_it()
    {
        var provider = Provider(debug: true, K_development);
        provider.CheatVersion = "x";

        provider.CheatVersion = "";

        Assert.False(_preferences.HasKey(BuildInfoProvider.CheatVersionKey));
        Assert.Equal("1.4.0", provider.Version);
    }

    [Fact]
    public void Missing_or_broken_build_data_fails_on_read_and_names_the_asset()
    {
        // A null text stands for a missing asset and "{" for JSON that breaks off. They raise
        // different exception types, and Assert.Throws accepts only the exact type, so the two
        // cases cannot be merged unnoticed.
        Assert.Contains("CurrentVersion", Assert.Throws<InvalidOperationException>(() => Provider(false, null).BuildNumber).Message);
        Assert.Contains("CurrentVersion", Assert.Throws<InvalidDataException>(() => Provider(false, "{").BuildNumber).Message);
    }

    [Theory]
    [InlineData(null, RuntimePlatform.Android)]
    [InlineData("android", RuntimePlatform.Android)]
    [InlineData("iOS", RuntimePlatform.IPhone)]
    public void The_platform_profile_defaults_to_android(string? profile, RuntimePlatform platform) =>
        Assert.Equal(platform, ApplicationInfo.PlatformFromProfile(profile));

    [Fact]
    public void An_unknown_platform_profile_is_refused() =>
        Assert.Throws<ArgumentException>(() => ApplicationInfo.PlatformFromProfile("editor"));

    [Fact]
    public void Connectivity_follows_the_device_at_each_frame_and_stops_with_its_owner()
    {
        var logger = new RecordingLogger();
        var loop = new ManualFrameLoop(logger);
        var dispatcher = new EngineDispatcher(loop.Driver);
        var reachability = new DeviceReachability { Reachability = NetworkReachability.ReachableViaLocalAreaNetwork };
        using var owner = new Disposer(logger, DisposerType.Project);
        var connection = new NetworkConnectionProvider(dispatcher, owner, reachability);
        var seen = new List<bool>();
        // Subscribing delivers the current value at once, which is the first true in the list.
        using var _ = connection.IsConnected.Subscribe(seen.Add);

        reachability.Reachability = NetworkReachability.NotReachable;
        // The device has already changed, but nothing arrives until the loop steps, because the
        // connection is read once a frame.
        Assert.Equal([true], seen);
        loop.Step(TimeSpan.FromMilliseconds(16));
        reachability.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        loop.Step(TimeSpan.FromMilliseconds(16));
        // Carrier data and local network both count as connected, so this change adds no further
        // entry: four device states give three values.
        reachability.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        loop.Step(TimeSpan.FromMilliseconds(16));

        Assert.Equal([true, false, true], seen);
        // Disposing the owner must take the connection's callback off the frame loop. The using
        // declaration disposes the owner again at the end of the test, so a second Dispose has to
        // be harmless.
        owner.Dispose();
        Assert.Equal(0, loop.Driver.FrameSubscriberCount);
    }

    private BuildInfoProvider Provider(bool debug, string? currentVersion) => new(
        new ApplicationInfo("1.4.0", "com.pyrelane.app", RuntimePlatform.IPhone, debug),
        _preferences,
        new Assets(new() { [CurrentVersion.AssetName] = currentVersion }));

    private sealed class DeviceReachability : IInternetReachability
    {
        public NetworkReachability Reachability { get; set; }
    }
}

/// <summary>Build-data assets held in memory.</summary>
internal sealed class Assets(Dictionary<string, string?> texts) : IResourceAssets
{
    /// <summary>
    /// Gives null both for a name that is not listed and for one listed with a null text, so either
    /// way of setting up a missing asset works.
    /// </summary>
    public string? LoadText(string name) => texts.GetValueOrDefault(name);
}

