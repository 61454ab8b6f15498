using Pyrelane.Services.Notifications.Configuration;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications;

/// <summary>Fills the titles and bodies of generated notifications in the current language.</summary>
public interface IPushNotificationLocalizationHelper<TSource>
    where TSource : struct
{
    Task LocalizeNotifications(PushNotificationConfig<TSource> inputDto, IReadOnlyList<LocalPushNotification> outputDtos);

    string GetCurrentLanguageCode();
}
