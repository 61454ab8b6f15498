/*
 * Keeps the protocol's header names and content types in one place; KSTransport uses the
 * authorization, content-type and JSON entries on requests.
 */
namespace Pyrelane.Services.LiveOps.Transport;

#pragma warning restore CA1707, IDE1006

/// <summary>Header names and values of the protocol.</summary>
public static class HeaderConstants
{
    public const string KeyAuthorization = "Authorization";
    /// <summary>
    /// KSTransport puts this one on the body's headers, and adds it with ValJson to a POST or PUT
    /// that lacks it.
    /// </summary>
    public const string KeyContentType = "Content-Type";
    public const string ValJson = "application/json";
    public const string ValOctetStream = "application/octet-stream";
    public const string KeySavegameVersion = "X-Savegame-Version";
    public const string KeySavegameLastModifiedAt = "X-Savegame-Last-Modified";
    public const string KeySavegameChecksum = "X-Savegame-Checksum";
    public const string KeySavegameMetadata = "X-Savegame-Metadata";
    public const string KeyHash = "X-Hash";
}
