using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.Integration.ConditionEvaluation;

namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>
/// One backend entry on this device: its notifications are scheduled while its conditions hold and notifications
/// are allowed, and cancelled as soon as either stops. Until <see cref="Setup"/> it schedules nothing, so making one
/// takes the entity's earlier notifications off the device.
/// </summary>
public sealed class LocalNotification
{
    private readonly ILocalNotificationsScheduler _scheduler;
    private readonly ICustomLifecycle _lifecycle;
    private readonly ConditionResolver _resolver;
    private bool _setupComplete;

    public LocalNotification(LocalNotificationRequest request, ILocalNotificationsScheduler scheduler, IConditionsFactory conditions, IDisposer disposer)
    {
        NotificationRequest = request;
        _scheduler = scheduler;
        _lifecycle = CustomLifecycle.Create(disposer);
        _resolver = new ConditionResolver(_lifecycle, conditions);
        _resolver.SetConditions(request.Conditions);
        scheduler.NotificationsEnabled.Merge(_resolver.IsValid)
            .Subscribe(_ => OnConditionChanged())
            .AddTo(_lifecycle);
    }

    public LocalNotificationRequest NotificationRequest { get; private set; }

    public string Id => NotificationRequest.EntityId;

    public bool CanSchedule => _setupComplete && NotificationRequest.HasContent && _resolver.IsValid.Value;

    public void Setup(bool allowAnalyticsDuringSetup)
    {
        _setupComplete = true;
        if (CanSchedule)
            _scheduler.Schedule(NotificationRequest, allowAnalyticsDuringSetup);
    }

    public void Update(LocalNotificationRequest request)
    {
        NotificationRequest = request;
        _resolver.SetConditions(request.Conditions);
        if (CanSchedule)
            _scheduler.Update(request, true);
        else
            _scheduler.Cancel(request);
    }

    public void Delete()
    {
        _lifecycle.Reset();
        _scheduler.Cancel(NotificationRequest);
    }

    private void OnConditionChanged()
    {
        if (CanSchedule)
            _scheduler.Schedule(NotificationRequest, true);
        else
            _scheduler.Cancel(NotificationRequest);
    }

    /// <summary>Makes the notification of one request with the scope's scheduler, conditions and owner.</summary>
    public sealed class Factory(ILocalNotificationsScheduler scheduler, IConditionsFactory conditions, IDisposer disposer)
    {
        public LocalNotification Create(LocalNotificationRequest request) => new(request, scheduler, conditions, disposer);
    }
}
