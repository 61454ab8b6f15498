using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Services.Notifications.Local.Messages;

/// <summary>Builds a notification of one type with one of its text variants.</summary>
public interface ILocalPushNotificationFactory
{
    /// <summary>Null when the type has no text variant, so it is left out rather than shown blank.</summary>
    ILocalPushNotification? Create(PushNotificationType type, DateTimeOffset fireTime);
}

/// <summary>Picks a text variant of the type at random and looks its terms up in the current language.</summary>
public sealed class LocalPushNotificationFactory(
    ILocalPushNotificationContentProvider content, ITermLookup terms, IRandomProvider random) : ILocalPushNotificationFactory
{
    public ILocalPushNotification? Create(PushNotificationType type, DateTimeOffset fireTime) => Create(type, fireTime, static term => term);

    /// <summary>As <see cref="Create(PushNotificationType, DateTimeOffset)"/>, looking up the term that <paramref name="termOf"/> makes of each variant's.</summary>
    public ILocalPushNotification? Create(PushNotificationType type, DateTimeOffset fireTime, Func<string, string> termOf)
    {
        ArgumentNullException.ThrowIfNull(termOf);
        if (content.GetPushNotificationContentByType(type)?.GetRandomText(random) is not { } variant)
            return null;
        return new LocalPushNotification
        {
            Type = type.ToString(),
            Title = terms.Get(termOf(variant.Title)),
            Text = terms.Get(termOf(variant.Text)),
            FireTime = fireTime,
            SmallIcon = content.SmallIcon,
        };
    }
}
