/*
 * Checks the client's version against the npm-style range an item carries. An item without a range
 * passes before the client's version is even looked at. Otherwise both texts are parsed, and
 * successful results are kept under their text for later calls. Text that does not parse is logged
 * and excludes the item.
 */
using System.Collections.Concurrent;
using Semver;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>Decides which items the running client may see: by client version range.</summary>
public sealed class VersionFilter(string version, KSLog log)
{
    private readonly ConcurrentDictionary<string, SemVersion> _versions = new();
    private readonly ConcurrentDictionary<string, SemVersionRange> _ranges = new();

    public bool IsIncluded(RemoteDataItem item)
    {
        var range = item.ClientVersionRange;
        if (string.IsNullOrWhiteSpace(range))
            return true;
        if (string.IsNullOrWhiteSpace(version))
            throw new ArgumentException("version cannot be null, but was: " + version);
        if (!_versions.TryGetValue(version, out var parsedVersion))
        {
            try
            {
                // OptionalPatch accepts a version without its patch number, so 1.4 is read as
                // 1.4.0 and lies within >=1.2.0 <2.0.0.
                parsedVersion = SemVersion.Parse(version, SemVersionStyles.OptionalPatch);
                _versions[version] = parsedVersion;
            }
            catch (FormatException e)
            {
                log.Error($"Failed to parse version from '{version}': {e.Message}'");
                return false;
            }
        }

        if (!_ranges.TryGetValue(range, out var parsedRange))
        {
            try
            {
                parsedRange = SemVersionRange.ParseNpm(range);
                _ranges[range] = parsedRange;
            }
            catch (FormatException e)
            {
                log.Error($"Failed to parse version range from '{range}': {e.Message}'");
                return false;
            }
        }

        return parsedRange.Contains(parsedVersion);
    }
}
