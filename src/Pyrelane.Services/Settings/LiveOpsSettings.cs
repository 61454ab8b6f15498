using System.Text.Json;
using System.Text.Json.Serialization;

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

    private static readonly JsonSerializerOptions _options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the "liveOps" object of a settings text; a missing or broken text gives the defaults.</summary>
    public static LiveOpsSettings Parse(string? settingsJson)
    {
        if (string.IsNullOrWhiteSpace(settingsJson))
            return new LiveOpsSettings();
        try
        {
            var file = JsonSerializer.Deserialize<SettingsFile>(settingsJson, _options);
            return file?.LiveOps ?? new LiveOpsSettings();
        }
        catch (JsonException)
        {
            return new LiveOpsSettings();
        }
    }

    public override string ToString() =>
        $"LiveOpsSettings {{ GameId = {GameId}, PlayersHost = {PlayersHost}, " +
        $"SavegamesHost = {SavegamesHost}, RemoteDataHost = {RemoteDataHost} }}";

    private sealed record SettingsFile([property: JsonPropertyName("liveOps")] LiveOpsSettings? LiveOps);
}
