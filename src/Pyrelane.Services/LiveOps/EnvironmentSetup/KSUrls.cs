using System.Globalization;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.EnvironmentSetup;

/// <summary>Address building: query values and path segments escaped, times in ISO 8601.</summary>
public static class KSUrls
{
    public static string SafeAppendParam(string target, string queryPrefix, string name, string? value) =>
        string.IsNullOrWhiteSpace(value) ? target : $"{target}{queryPrefix}{name}={Uri.EscapeDataString(value)}";

    public static string SafeAppendLastSyncTime(string target, string queryPrefix, DateTime lastSyncTime) =>
        lastSyncTime == DateTime.MinValue
            ? target
            : $"{target}{queryPrefix}{QueryConstants.NameLastSyncTime}={Uri.EscapeDataString(lastSyncTime.ToString("o", CultureInfo.InvariantCulture))}";

    /// <summary>An id as one path segment: ordinary ids stay as they are, "/", "?" or blanks cannot change the route.</summary>
    public static string Segment(string id) => Uri.EscapeDataString(id);

    public static string ToLowerCaseString(this bool value) => value ? "true" : "false";
}
