using Pyrelane.Services.Notifications.Local.Connections;

namespace Pyrelane.StandIns.Notifications;

/// <summary>A notification waiting for its time.</summary>
public sealed record PendingNotification(int Id, string ChannelId, PlatformNotification Notification);
