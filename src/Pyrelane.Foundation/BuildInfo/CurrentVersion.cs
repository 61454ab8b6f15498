using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pyrelane.Foundation.BuildInfo;

/// <summary>
/// The build data written when the application is built. Its backend configuration is the one stored, without the
/// developer switch that forces production.
/// </summary>
public sealed record CurrentVersion(
    string BundleIdentifier,
    string Version,
    int BuildNumber,
    BackendConfiguration BackendConfiguration = BackendConfiguration.Development)
{
    public const string AssetName = "CurrentVersion";

    internal static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
    };

    public bool IsProductionBackend => BackendConfiguration == BackendConfiguration.Production;

    public bool IsDevelopmentBackend => BackendConfiguration == BackendConfiguration.Development;

    /// <summary>The build data of the application, or null when it ships none.</summary>
    public static CurrentVersion? Load(IResourceAssets assets)
    {
        var text = assets.LoadText(AssetName);
        if (text is null)
            return null;
        try
        {
            return JsonSerializer.Deserialize<CurrentVersion>(text, JsonOptions)
                ?? throw new InvalidDataException($"The build-data asset {AssetName} is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The build-data asset {AssetName} is not valid: {e.Message}", e);
        }
    }
}
