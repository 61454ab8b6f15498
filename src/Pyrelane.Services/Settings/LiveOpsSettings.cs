namespace Pyrelane.Services.Settings;

/// <summary>
/// Where the live-operations backend lives and how the client proves itself to it, read from the optional settings
/// file. Hosts ending in ".invalid" are answered inside the process. A debug build talks to the testing hosts, any
/// other build to the others; no setting chooses. The key and salt are secrets: they are never written to a log, and
/// <see cref="ToString"/> leaves them out.
/// </summary>
public sealed record LiveOpsSettings
{
    public string GameId { get; init; } = "pyrelane";

    public string PlayersHost { get; init; } = "https://players.pyrelane.invalid";

    public string SavegamesHost { get; init; } = "https://savegames.pyrelane.invalid";

    public string RemoteDataHost { get; init; } = "https://remote.pyrelane.invalid";

    public string TrackingHost { get; init; } = "https://tracking.pyrelane.invalid";

    public string TestingPlayersHost { get; init; } = "https://players.testing.pyrelane.invalid";

    public string TestingSavegamesHost { get; init; } = "https://savegames.testing.pyrelane.invalid";

    public string TestingRemoteDataHost { get; init; } = "https://remote.testing.pyrelane.invalid";

    public string TestingTrackingHost { get; init; } = "https://tracking.testing.pyrelane.invalid";

    /// <summary>The key sent as "Authorization"; none is built in, and the local backend expects the configured one.</summary>
    public string ApiKey { get; init; } = "";

    /// <summary>The salt of the login hash; empty sends no hash.</summary>
    public string AuthSalt { get; init; } = "";

    /// <summary>The key of the account-deletion request, separate from the client key.</summary>
    public string DeletionApiKey { get; init; } = "";

    /// <summary>Reads the "liveOps" object of a settings text; a missing or broken text gives the defaults.</summary>
    public static LiveOpsSettings Parse(string? settingsJson) => Parse(settingsJson, []);

    /// <summary>
    /// Reads the "liveOps" object of a settings text entry by entry: a broken text gives the defaults, and each entry of
    /// the wrong kind, or a host that is not an https address, is one line of <paramref name="problems"/> and keeps its default.
    /// </summary>
    public static LiveOpsSettings Parse(string? settingsJson, ICollection<string> problems) =>
        Checked(SettingsEntries.Section<LiveOpsSettings>(SettingsEntries.Root(settingsJson, problems), "liveOps", problems), problems);

    /// <summary>The settings with every host that is not an https address (or http to the loopback) set back to its default.</summary>
    public static LiveOpsSettings Checked(LiveOpsSettings read, ICollection<string> problems)
    {
        var defaults = new LiveOpsSettings();
        return read with
        {
            PlayersHost = SettingsEntries.Host("liveOps.playersHost", read.PlayersHost, defaults.PlayersHost, problems),
            SavegamesHost = SettingsEntries.Host("liveOps.savegamesHost", read.SavegamesHost, defaults.SavegamesHost, problems),
            RemoteDataHost = SettingsEntries.Host("liveOps.remoteDataHost", read.RemoteDataHost, defaults.RemoteDataHost, problems),
            TrackingHost = SettingsEntries.Host("liveOps.trackingHost", read.TrackingHost, defaults.TrackingHost, problems),
            TestingPlayersHost = SettingsEntries.Host("liveOps.testingPlayersHost", read.TestingPlayersHost, defaults.TestingPlayersHost, problems),
            TestingSavegamesHost = SettingsEntries.Host("liveOps.testingSavegamesHost", read.TestingSavegamesHost, defaults.TestingSavegamesHost, problems),
            TestingRemoteDataHost = SettingsEntries.Host("liveOps.testingRemoteDataHost", read.TestingRemoteDataHost, defaults.TestingRemoteDataHost, problems),
            TestingTrackingHost = SettingsEntries.Host("liveOps.testingTrackingHost", read.TestingTrackingHost, defaults.TestingTrackingHost, problems),
        };
    }

    public override string ToString() =>
        $"LiveOpsSettings {{ GameId = {GameId}, PlayersHost = {PlayersHost}, " +
        $"SavegamesHost = {SavegamesHost}, RemoteDataHost = {RemoteDataHost} }}";
}
