using System.Globalization;
using System.Text.Json;
using Pyrelane.Foundation.Frames;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.Transport;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>
/// Reads "LocalNotifications" entries into requests and their records into notifications for the device. Whatever
/// does not read is left out without a word: the backend's content is not the player's concern.
/// </summary>
public sealed class LocalNotificationDtoFactory(IDeviceTimeZone zone)
{
    public const string ConfigKey = "LocalNotifications";
    public const string PropertyName_Notifications = "localNotifications";

    private static readonly JsonSerializerOptions _compact = new() { WriteIndented = false };

    public bool TryCreateRequest(RemoteDataItem item, out LocalNotificationRequest? request)
    {
        request = null;
        if (item.Content is not { } content || content.ValueKind == JsonValueKind.Array)
            return false;
        try
        {
            var entry = content.Deserialize<GenericConfigDto>(JsonConvertProxy.Options);
            if (entry is null || !string.Equals(entry.Key, ConfigKey, StringComparison.Ordinal)
                || entry.Value is not { ValueKind: not (JsonValueKind.Null or JsonValueKind.Undefined) } value)
                return false;
            IReadOnlyList<KSNotificationDto>? records = null;
            if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty(PropertyName_Notifications, out var list)
                && list.ValueKind != JsonValueKind.Null)
                records = list.Deserialize<List<KSNotificationDto>>(JsonConvertProxy.Options);
            request = new LocalNotificationRequest(item.Id, records, entry.Conditions);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    public bool TryConvertToNotificationServiceDto(
        string configId, KSNotificationDto record, ILocalNotificationLocalizer localizer, out ILocalPushNotification? notification)
    {
        notification = null;
        if (string.IsNullOrWhiteSpace(record.NotificationType))
            return false;
        try
        {
            // Both texts are always asked for, so a missing one shows up whichever it is.
            var hasTitle = TryTranslate(localizer, record.Title, out var title);
            var hasBody = TryTranslate(localizer, record.Body, out var body);
            if (!hasTitle || !hasBody)
                return false;
            var intent = new LocalNotificationIntentDataDto(
                new LocalNotificationIntentMetadataDto(configId, record.ScheduleAt, record.NotificationType, record.ParseScheduleAtAsLocalTime),
                record.IntentData);
            notification = new LocalPushNotification
            {
                Type = record.NotificationType,
                Title = title,
                Text = body,
                IntentData = JsonSerializer.Serialize(intent, _compact),
                SmallIcon = record.SmallIcon ?? "",
                LargeIcon = record.LargeIcon,
                FireTime = ParseFireTime(record),
            };
            return true;
        }
        catch (Exception e) when (e is FormatException or ArgumentException or JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// When the record's notification shows, in the device's time: the written clock time itself when the record asks
    /// for local time, otherwise the UTC moment as the device's clock reads it. A text without a zone is read as UTC.
    /// </summary>
    public DateTimeOffset ParseFireTime(KSNotificationDto record)
    {
        var written = DateTimeOffset.Parse(
            record.ScheduleAt ?? throw new FormatException("The notification has no time."), CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal);
        var device = zone.Current;
        if (record.ParseScheduleAtAsLocalTime)
        {
            var clock = DateTime.SpecifyKind(written.DateTime, DateTimeKind.Unspecified);
            return new DateTimeOffset(clock, device.GetUtcOffset(clock));
        }

        return TimeZoneInfo.ConvertTime(written.ToUniversalTime(), device);
    }

    private static bool TryTranslate(ILocalNotificationLocalizer localizer, LocalizedStringDto? localized, out string text)
    {
        text = "";
        return localized is not null && localizer.TryGetTranslation(localized, out text);
    }
}
