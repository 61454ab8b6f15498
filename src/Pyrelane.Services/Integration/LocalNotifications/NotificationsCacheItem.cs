namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>One notification an entry scheduled, kept so that a later start can cancel it.</summary>
public sealed record NotificationsCacheItem(string EntityId, string Type, DateTime ExpiresAtUtc);
