using System.Text.Json;

namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>What one "LocalNotifications" entry asks for: its notifications and the conditions they hang on.</summary>
public sealed record LocalNotificationRequest(string EntityId, IReadOnlyList<KSNotificationDto>? Notifications, JsonElement? Conditions)
{
    public bool HasContent => Notifications is { Count: > 0 };
}
