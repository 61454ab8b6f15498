namespace Pyrelane.Services.Notifications.Local;

/// <summary>Holds the text of the scheduled-notification record.</summary>
public interface ILocalPushNotificationStorage
{
    string PushNotificationCache { get; set; }
}
