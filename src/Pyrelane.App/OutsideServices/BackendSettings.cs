using System.Text.Json;
using Pyrelane.Services.Settings;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The backend's side of the optional <c>settings.json</c> in the data folder: the live-operations hosts and keys, and
/// the folder of the local backend's state, which several data folders may share to play one account on two devices.
/// </summary>
public sealed record BackendSettings(LiveOpsSettings LiveOps, string LocalBackendFolder)
{
    public const string FileName = "settings.json";

    /// <summary>Reads the settings of <paramref name="dataFolder"/>; a missing or broken file gives the defaults.</summary>
    public static BackendSettings Read(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        var text = File.Exists(file) ? File.ReadAllText(file) : null;
        var folder = Path.Combine(dataFolder, "local-backend");
        try
        {
            using var document = JsonDocument.Parse(text ?? "{}", new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("localBackendFolder", out var named)
                && named.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(named.GetString()))
                folder = Path.GetFullPath(Path.Combine(dataFolder, named.GetString()!));
        }
        catch (JsonException)
        {
            // The live-operations part falls back to its defaults as well.
        }

        return new BackendSettings(LiveOpsSettings.Parse(text), folder);
    }

    public override string ToString() => $"BackendSettings {{ LiveOps = {LiveOps}, LocalBackendFolder = {LocalBackendFolder} }}";
}
