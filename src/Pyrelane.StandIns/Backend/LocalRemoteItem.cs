namespace Pyrelane.StandIns.Backend;

/// <summary>One remote data item as the local backend keeps it.</summary>
public sealed record LocalRemoteItem(string Id, int Version, string? ClientVersionRange, string Content, DateTime? DeletedAt, DateTime ChangedAt);
