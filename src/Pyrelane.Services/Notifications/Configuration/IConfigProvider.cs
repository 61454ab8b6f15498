using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Notifications.Configuration;

/// <summary>Delivers the configuration record and its id; either may change at any time.</summary>
public interface IConfigProvider<TSource>
    where TSource : struct
{
    IReadOnlyReactiveProperty<string> ConfigId { get; }

    IReadOnlyReactiveProperty<PushNotificationConfigDto<TSource>?> Config { get; }
}
