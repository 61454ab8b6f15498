/*
 * Mirrors the repository's remote events into the pool and turns the pool's current event id into
 * a live model. The constructor wires the id to the current model and derives the state from it;
 * Initialize then stores the remote events and follows their changes. Each new id replaces the
 * model together with what it registered on its lifecycle. Joining and leaving act on whichever
 * model is current, first on the event's own record and then through the reset model.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.ServerClock;

namespace Pyrelane.Game.EventCities.Models;

/// <summary>
/// Follows the backend's event cities into the stored ones and offers the current one. A current id that names no
/// stored event counts as no current event. Joining is gated by the server clock; leaving marks a joined event over.
/// </summary>
public sealed class EventCityFeatureModel : IEventCityFeatureModel, IInitializable
{
    // Each game its own: a property shared by games running side by side would have its subscriber list changed from
    // two threads.
    private readonly IReadOnlyReactiveProperty<EventCityState> _inactive = new ReactiveProperty<EventCityState>(EventCityState.Inactive);
    private readonly IEventCityPersistencePool _pool;
    private readonly IFactory<IEventCityPersistence, IDisposer, EventCityModel> _models;
    private readonly IEventCityResetModel _reset;
    private readonly IEventRepository<IEventCityAppearance> _repository;
    private readonly IServerTimeProvider _serverTime;
    private readonly IMVPLogger _logger;
    private readonly IDisposer _disposer;
    /// <summary>
    /// Owns what the current model registers, so that a model can end before this object does.
    /// </summary>
    private readonly ICustomLifecycle _currentLifecycle;
    private readonly ReactiveProperty<IOptional<IEventCityModel>> _current = new(Optional.Empty<IEventCityModel>());

    public EventCityFeatureModel(
        IEventCityPersistencePool pool, IFactory<IEventCityPersistence, IDisposer, EventCityModel> models, IEventCityResetModel reset,
        IEventRepository<IEventCityAppearance> repository, IServerTimeProvider serverTime, IMVPLogger logger, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(pool);
        _pool = pool;
        _models = models;
        _reset = reset;
        _repository = repository;
        _serverTime = serverTime;
        _logger = logger;
        _disposer = disposer;
        _currentLifecycle = CustomLifecycle.Create(disposer);
        _current.AddTo(disposer);
        pool.CurrentEventCityId.Subscribe(OnCurrentIdChanged).AddTo(disposer);
        // Select yields one state source per current event and Switch follows only the latest, so
        // a replaced event can no longer change the result. Without an event the constant Inactive
        // source takes over.
        State = _current
            .Select(c => c.Match(static m => m.MetaModel.State, () => _inactive))
            .Switch()
            .ToReadOnlyReactiveProperty(EventCityState.Inactive)
            .AddTo(disposer);
        IsAnyActive = State
            .Select(static s => s is EventCityState.Announced or EventCityState.Running)
            .ToReadOnlyReactiveProperty(false)
            .AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<IOptional<IEventCityModel>> Current => _current;

    public IReadOnlyReactiveProperty<EventCityState> State { get; }

    public IReadOnlyReactiveProperty<bool> IsAnyActive { get; }

    public void Initialize()
    {
        try
        {
            // ToList takes a snapshot, so the loop is not disturbed if the remote collection
            // changes while events are being stored.
            foreach (var remote in _repository.RemoteEvents.Values.ToList())
                _pool.AddOrUpdate(remote);
            _repository.OnRemoteEventRepoChanged.Subscribe(change =>
            {
                foreach (var added in change.Added)
                    _pool.AddOrUpdate(added);
                foreach (var updated in change.Updated)
                    _pool.AddOrUpdate(updated);
                foreach (var deleted in change.Deleted)
                    _pool.Remove(deleted);
            }).AddTo(_disposer);
        }
#pragma warning disable CA1031 // A broken remote event costs the following of changes until the next level, not the level.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _logger.Error(e, "EventCityFeatureModel Init Failed");
        }
    }

    public bool JoinCurrentEvent()
    {
        // Server time decides here, whereas State follows the scheduler's clock, so the two can
        // disagree near a boundary. The start instant counts as running, the end instant does not.
        if (CurrentOrNull() is not { } current || !current.MetaModel.GetIsRunningOnDate(_serverTime.NowUtc.Value))
            return false;
        current.StartEvent();
        _reset.ResetOnJoinEvent();
        return true;
    }

    public bool LeaveCurrentEvent()
    {
        // There is no clock check: an event that has ended can still be left.
        if (CurrentOrNull() is not { } current)
            return false;
        current.LeaveEvent();
        _reset.ResetOnLeaveEvent();
        return true;
    }

    private IEventCityModel? CurrentOrNull() => _current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null);

    private void OnCurrentIdChanged(string? id)
    {
        // Must come first: the next model registers on this same lifecycle, and a later reset
        // would end its updates too.
        _currentLifecycle.Reset();
        if (string.IsNullOrEmpty(id) || _pool.GetEventCityById(id) is not { } stored)
        {
            _current.Value = Optional.Empty<IEventCityModel>();
            return;
        }

        _current.Value = Optional.Of<IEventCityModel>(_models.Create(stored, _currentLifecycle));
    }
}
