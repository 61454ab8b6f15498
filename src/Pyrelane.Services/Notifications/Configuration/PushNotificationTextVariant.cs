namespace Pyrelane.Services.Notifications.Configuration;

/// <summary>One title and body pair, as term keys.</summary>
public sealed record PushNotificationTextVariant(string Title, string Text);
