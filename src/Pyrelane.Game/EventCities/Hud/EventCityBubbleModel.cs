using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.EventCities.Hud;

/// <inheritdoc />
/// <remarks>
/// Never visible inside the event city. The event city's idle record is looked up once, so an event city unlocked
/// later counts only from the next level.
/// </remarks>
public sealed class EventCityBubbleModel : IEventCityBubbleModel
{
    /// <summary>How long after the event city's last collection the bubble asks to be looked at again.</summary>
    public static readonly TimeSpan NotificationTimeout = TimeSpan.FromDays(1);

    private static readonly TimeSpan _notificationCheck = TimeSpan.FromMinutes(1);

    public EventCityBubbleModel(
        IProgressModel progress, ICityPersistencePool cities, IEventCityFeatureModel feature, IEventCityFeatureUnlockModel unlock,
        IScheduler scheduler, IDisposer disposer)
    {
        var idle = cities.UnlockedCities.Contains(CityId.EventCity) ? cities.GetCityPersistence(CityId.EventCity).IdlePersistence : null;
        var current = feature.Current.Select(static c => c.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null));
        IsVisible = (progress.CurrentCityId.Value == CityId.EventCity
                ? Observable.Return(false)
                : feature.State.CombineLatest(unlock.IsUnlocked,
                    static (state, unlocked) => unlocked && state is EventCityState.Announced or EventCityState.Running))
            .DistinctUntilChanged().ToReadOnlyReactiveProperty(false).AddTo(disposer);
        CurrentTheme = current.Where(static c => c is not null).Select(static c => c!.MetaModel.Theme)
            .ToReadOnlyReactiveProperty(EventTheme.TropicalCity).AddTo(disposer);
        State = current.Select(static c => c is null ? Observable.Return(EventCityState.Inactive) : c.MetaModel.State).Switch()
            .ToReadOnlyReactiveProperty(EventCityState.Inactive).AddTo(disposer);
        EndsIn = Countdown(current, static m => m.EndsInSeconds).AddTo(disposer);
        StartsIn = Countdown(current, static m => m.StartsInSeconds).AddTo(disposer);
        var minutes = new ReactiveProperty<long>(0).AddTo(disposer);
        scheduler.ScheduleRepeating(_notificationCheck, _notificationCheck, () => minutes.Value++).AddTo(disposer);
        HasNotification = current.Select(c => c is null
                ? Observable.Return(false)
                : c.HasStartedEvent.CombineLatest(minutes, (started, _) => !started || TimedOut(idle, scheduler)))
            .Switch().DistinctUntilChanged().ToReadOnlyReactiveProperty(false).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsVisible { get; }

    public IReadOnlyReactiveProperty<EventTheme> CurrentTheme { get; }

    public IReadOnlyReactiveProperty<EventCityState> State { get; }

    public IReadOnlyReactiveProperty<TimeSpan> EndsIn { get; }

    public IReadOnlyReactiveProperty<TimeSpan> StartsIn { get; }

    public IReadOnlyReactiveProperty<bool> HasNotification { get; }

    private static bool TimedOut(IIdlePersistence? idle, IScheduler scheduler) =>
        idle is null || scheduler.Now.UtcDateTime > idle.LastIdleCollectedTimeStamp + NotificationTimeout;

    private static ReadOnlyReactiveProperty<TimeSpan> Countdown(
        IObservable<IEventCityModel?> current, Func<IEventCityMetaModel, IReadOnlyReactiveProperty<double>> seconds) =>
        current.Where(static c => c is not null).Select(c => seconds(c!.MetaModel).Select(TimeSpan.FromSeconds)).Switch()
            .ToReadOnlyReactiveProperty(TimeSpan.Zero);
}
