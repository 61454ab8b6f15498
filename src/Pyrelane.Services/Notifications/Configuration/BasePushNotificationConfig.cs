using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Notifications.Configuration;

/// <summary>The configuration as merged per-notification records.</summary>
public interface IBasePushNotificationConfig<TSource>
    where TSource : struct
{
    IReadOnlyReactiveProperty<string> ConfigId { get; }

    IReadOnlyReactiveProperty<bool> AreNotificationsEnabled { get; }

    IReadOnlyReactiveProperty<IReadOnlyList<PushNotificationConfig<TSource>>> Notifications { get; }
}

/// <summary>
/// Merges the configuration record into one record per notification, again at every new record: a notification is
/// on only when it and the record are, and of several with one id the first wins.
/// </summary>
public abstract class BasePushNotificationConfig<TSource> : IBasePushNotificationConfig<TSource>
    where TSource : struct
{
    private readonly ReactiveProperty<bool> _enabled = new(false);
    private readonly ReactiveProperty<IReadOnlyList<PushNotificationConfig<TSource>>> _notifications = new([]);

    protected BasePushNotificationConfig(IConfigProvider<TSource> provider, IDisposer disposer)
    {
        ConfigId = provider.ConfigId;
        _enabled.AddTo(disposer);
        _notifications.AddTo(disposer);
        provider.Config.Subscribe(Refresh).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<string> ConfigId { get; }

    public IReadOnlyReactiveProperty<bool> AreNotificationsEnabled => _enabled;

    public IReadOnlyReactiveProperty<IReadOnlyList<PushNotificationConfig<TSource>>> Notifications => _notifications;

    private void Refresh(PushNotificationConfigDto<TSource>? record)
    {
        if (record is null)
        {
            _enabled.Value = false;
            _notifications.Value = [];
            return;
        }
        _enabled.Value = record.Enabled;
        var shared = record.Settings ?? new PushNotificationConfigSettingsDto();
        _notifications.Value = [.. (record.Notifications ?? []).DistinctBy(n => n.Id).Select(n => new PushNotificationConfig<TSource>(
            n.Id, n.Enabled && record.Enabled, n.Source, (n.Settings ?? new PushNotificationConfigSettingsDto()).Over(shared),
            n.Localizations ?? []))];
    }
}
