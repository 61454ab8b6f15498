/*
 * Keeps the query parameter names as constants; a changed spelling here changes the requests built
 * from them.
 */
namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>Query parameter names of the protocol.</summary>
public static class QueryConstants
{
    public const string NameLastSyncTime = "lastSyncTime";
    public const string NameSavegameKey = "saveGameKey";
    public const string NameClientVersion = "clientVersion";
    public const string NamePlatform = "platform";
}
