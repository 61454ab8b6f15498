namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>Reading remote items as configuration entries.</summary>
public static class RemoteDataItemExtensions
{
    /// <summary>True when the item is a configuration entry with exactly this key; never throws for other content.</summary>
    public static bool IsRemoteConfigWithKey(this RemoteDataItem item, string key) =>
        item.TryContentAs<GenericConfigDto>(out var config) && string.Equals(config!.Key, key, StringComparison.Ordinal);
}
