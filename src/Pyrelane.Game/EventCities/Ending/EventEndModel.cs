using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>
/// Watches the current event for its expiry, also one already expired when the level loads. A joined event with
/// rewards left announces them and is left once the badge of their claim is dismissed; any other is left at once.
/// Leaving hands the current event on, so the way back to the current city, which waits for the game to be idle and
/// out of any fire-emergency battle,
/// belongs to the level and not to the event.
/// </summary>
public sealed class EventEndModel(
    IEventCityFeatureModel feature, IEventCityPersistencePool pool, IEventRewardsModel rewards, ICitySwitchService switchService,
    IGameStateProvider gameState, IDisposer disposer, IFireEmergencyFeatureModel? battle = null) : IEventEndModel, IInitializable
{
    private readonly Subject<Unit> _onEventEnded = new();
    private readonly ICustomLifecycle _eventLifecycle = CustomLifecycle.Create(disposer);
    private bool _returning;

    public IObservable<Unit> OnEventEnded => _onEventEnded;

    public string? EventId { get; private set; }

    public bool IsEndAnnounced { get; private set; }

    public void Initialize()
    {
        _onEventEnded.AddTo(disposer);
        pool.CurrentEventCityId.Subscribe(_ =>
        {
            _eventLifecycle.Reset();
            IsEndAnnounced = false;
            if (feature.Current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null) is not { } current)
                return;
            EventId = current.MetaModel.Id;
            current.MetaModel.State.Where(static s => s == EventCityState.Expired).Take(1)
                .Subscribe(_ => OnExpired(current))
                .AddTo(_eventLifecycle);
        }).AddTo(disposer);
    }

    private void OnExpired(IEventCityModel current)
    {
        if (current.HasStartedEvent.Value && current.MilestoneModelPool.Milestones.Any(static m => m.IsClaimable))
        {
            rewards.OnClaimFeedbackClosed.Take(1).Subscribe(_ => LeaveAndReturn(whenIdle: true)).AddTo(_eventLifecycle);
            rewards.UpdateRewards();
            IsEndAnnounced = true;
            _onEventEnded.OnNext(Unit.Default);
            return;
        }

        LeaveAndReturn(whenIdle: false);
    }

    private void LeaveAndReturn(bool whenIdle)
    {
        feature.LeaveCurrentEvent();
        if (!whenIdle)
        {
            switchService.SwitchToCurrent();
            return;
        }

        if (_returning)
            return;
        _returning = true;
        var inBattle = battle?.IsInBattleContext ?? Observable.Return(false);
        gameState.IsGameIdle.CombineLatest(inBattle, static (idle, fighting) => idle && !fighting)
            .Where(static ready => ready).Take(1)
            .Subscribe(_ => switchService.SwitchToCurrent())
            .AddTo(disposer);
    }
}
