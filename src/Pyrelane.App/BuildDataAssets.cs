using System.Text.Json;
using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.App;

/// <summary>
/// The platform's assets plus the build data, which this program carries in itself rather than as a file: its
/// version and bundle id, the assembly's build number, and the backend its build talks to: a debug build the testing
/// hosts, any other build the release hosts.
/// </summary>
public sealed class BuildDataAssets(IResourceAssets shipped, IApplicationInfo application) : IResourceAssets
{
    public string? LoadText(string name)
    {
        if (shipped.LoadText(name) is { } text)
            return text;
        if (name != CurrentVersion.AssetName)
            return null;
        var build = typeof(BuildDataAssets).Assembly.GetName().Version?.Build ?? 0;
        var backend = application.IsDebugBuild ? BackendConfiguration.Development : BackendConfiguration.Production;
        var data = new CurrentVersion(application.BundleIdentifier, application.Version, Math.Max(build, 1), backend);
        return JsonSerializer.Serialize(data, new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
        });
    }
}
