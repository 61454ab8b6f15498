using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Notifications.Local;

/// <summary>The player's notification switch.</summary>
public interface ILocalPushNotificationsPermissionModel
{
    IReadOnlyReactiveProperty<bool> IsEnabled { get; }

    void SetIsEnabled(bool isEnabled);
}

/// <summary>Reads the switch once and stores every change at once; a text that is not a boolean reads as on.</summary>
public sealed class LocalPushNotificationsPermissionModel(IPreferencesStore preferences)
    : ILocalPushNotificationsPermissionModel, IDisposable
{
    private readonly ReactiveProperty<bool> _isEnabled =
        new(!bool.TryParse(preferences.GetString(LocalPushNotificationKeys.IsEnabled, "True"), out var on) || on);

    public IReadOnlyReactiveProperty<bool> IsEnabled => _isEnabled;

    public void SetIsEnabled(bool isEnabled)
    {
        _isEnabled.Value = isEnabled;
        preferences.SetString(LocalPushNotificationKeys.IsEnabled, isEnabled ? "True" : "False");
        preferences.Save();
    }

    public void Dispose() => _isEnabled.Dispose();
}
