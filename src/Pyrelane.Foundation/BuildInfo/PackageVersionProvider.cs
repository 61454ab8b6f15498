using System.Text.Json;

namespace Pyrelane.Foundation.BuildInfo;

/// <summary>The versions of the maker's packages shipped in the application.</summary>
public interface IPackageVersionProvider
{
    IReadOnlyDictionary<string, PackageVersion> PackageVersionsByIdentifier { get; }

    bool TryGetVersion(string packageIdentifier, out PackageVersion version);
}

/// <summary>The shipped package versions, by identifier.</summary>
public sealed class PackageVersionProvider : IPackageVersionProvider
{
    public const string AssetName = "PackageVersions";

    private readonly Dictionary<string, PackageVersion> _cache = [];

    /// <exception cref="ArgumentException">Two packages share an identifier.</exception>
    public PackageVersionProvider(IEnumerable<PackageInformation>? installedPackages)
    {
        foreach (var package in installedPackages ?? [])
            _cache.Add(package.Identifier, package.Version);
    }

    public IReadOnlyDictionary<string, PackageVersion> PackageVersionsByIdentifier => _cache;

    public bool TryGetVersion(string packageIdentifier, out PackageVersion version) =>
        _cache.TryGetValue(packageIdentifier, out version);

    /// <summary>
    /// The shipped list, a JSON array of objects with "identifier" and "version" texts; null when the application ships
    /// none. An unreadable version text counts as <see cref="PackageVersion.Unknown"/>.
    /// </summary>
    public static PackageVersionProvider? Load(IResourceAssets assets)
    {
        var text = assets.LoadText(AssetName);
        if (text is null)
            return null;
        try
        {
            var entries = JsonSerializer.Deserialize<Entry[]>(text, CurrentVersion.JsonOptions) ?? [];
            return new PackageVersionProvider(entries.Select(entry =>
            {
                PackageVersion.TryParse(entry.Version, out var version);
                return new PackageInformation(entry.Identifier, version);
            }));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The build-data asset {AssetName} is not valid: {e.Message}", e);
        }
    }

    private sealed record Entry(string Identifier, string? Version);
}
