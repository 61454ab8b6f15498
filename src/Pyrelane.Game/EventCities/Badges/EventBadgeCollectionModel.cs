using System.Globalization;
using System.Reactive.Concurrency;
using System.Text;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>
/// A badge per stored event that ended after the savegame began, newest first; the current event's badge follows its
/// milestones as they complete. Rebuilt with every level; nothing of it is saved.
/// </summary>
/// <remarks>
/// The current event always has a badge, even when its end lies before the savegame began: that happens when the
/// device's clock went back past a Monday, or a savegame made under a later clock is played under an earlier one. Left
/// without one, the player's progress there would raise no rank and its end would pay a Participation badge.
/// </remarks>
public sealed class EventBadgeCollectionModel : IEventBadgeCollectionModel, IInitializable
{
    private readonly List<IEventBadgeModel> _badges = [];
    private readonly IEventCityPersistencePool _pool;
    private readonly IFactory<IEventCityPersistence, EventBadgeModel> _badgeModels;
    private readonly IGameTimePersistence _gameTime;
    private readonly IEventCityFeatureModel _feature;
    private readonly IScheduler _scheduler;
    private readonly IMVPLogger _logger;
    private readonly IDisposer _disposer;
    private readonly ICustomLifecycle _currentLifecycle;

    public EventBadgeCollectionModel(
        IEventCityPersistencePool pool, IFactory<IEventCityPersistence, EventBadgeModel> badgeModels, IGameTimePersistence gameTime,
        IEventCityFeatureModel feature, IScheduler scheduler, IMVPLogger logger, IDisposer disposer)
    {
        _pool = pool;
        _badgeModels = badgeModels;
        _gameTime = gameTime;
        _feature = feature;
        _scheduler = scheduler;
        _logger = logger;
        _disposer = disposer;
        _currentLifecycle = CustomLifecycle.Create(disposer);
    }

    public IReadOnlyList<IEventBadgeModel> Badges => _badges;

    public void Initialize()
    {
        foreach (var stored in _pool.EventCities.Values)
            AddIfCounted(stored);
        _pool.EventCities.ObserveAdd().Subscribe(added => AddIfCounted(added.Value)).AddTo(_disposer);
        _pool.CurrentEventCityId.Subscribe(FollowCurrent).AddTo(_disposer);
    }

    public IOptional<BadgeType> GetBadgeType(string eventCityId)
    {
        if (_badges.FirstOrDefault(b => b.EventId == eventCityId) is { } badge)
            return badge.BadgeType;
        var text = new StringBuilder()
            .Append("Event city badge not found exception").Append('\n')
            .Append(" SearchedId: ").Append(eventCityId).Append('\n')
            .Append("availableBadges: ").Append(string.Concat(_badges.Select(static b => b.EventId + ","))).Append('\n')
            .Append("currentCityInfo:").Append('\n')
            .Append('{').Append(CurrentDetails()).Append('\n').Append('}');
        // The crash reports take warnings too; this one is kept in every build.
        _logger.Log(LogLevel.Warning, text.ToString(), null, null);
        _logger.Critical("Event city badge not found exception");
        return Optional.Empty<BadgeType>();
    }

    private void AddIfCounted(IEventCityPersistence stored)
    {
        if (stored.MetaPersistence.EndAtUtc > _gameTime.FirstLiveOpsSesssionDate)
            _badges.Insert(0, _badgeModels.Create(stored));
    }

    private void FollowCurrent(string? id)
    {
        _currentLifecycle.Reset();
        if (string.IsNullOrEmpty(id))
            return;
        var stored = _pool.GetEventCityById(id);
        var badge = _badges.FirstOrDefault(b => b.EventId == id);
        if (badge is null && stored is not null)
        {
            badge = _badgeModels.Create(stored);
            _badges.Insert(0, badge);
        }

        if (badge is null || stored is null)
        {
            _logger.Critical("Couldn't find CurrentEventCityId:[" + id + "] on event city persistence.Existing City Ids:"
                + string.Concat(_pool.EventCities.Keys.Select(static k => k + ","))
                + ".Existing Badge Ids:" + string.Concat(_badges.Select(static b => b.EventId + ",")) + ".");
            return;
        }

        foreach (var objective in stored.MilestonePersistencePool.Objectives)
        {
            objective.IsCompleted.Subscribe(completed =>
            {
                if (completed)
                    badge.Update(objective);
            }).AddTo(_currentLifecycle);
        }
    }

    private string CurrentDetails()
    {
        if (_feature.Current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null) is not { } current)
            return "No current city";
        var meta = current.MetaModel;
        var c = CultureInfo.InvariantCulture;
        return string.Join('\n',
            "",
            "Id: " + meta.Id + ",",
            string.Format(c, "Now.UtcDateTime: {0},", _scheduler.Now.UtcDateTime),
            string.Format(c, "HasStartedEvent: {0},", current.HasStartedEvent.Value),
            string.Format(c, "HasSeenEventEndedPopup: {0},", current.HasSeenEventEndedPopup.Value),
            string.Format(c, "BeganParticipatingAt: {0},", current.BeganParticipatingAt.Value),
            string.Format(c, "State: {0},", meta.State.Value),
            string.Format(c, "AnnounceAtUtc: {0},", meta.AnnounceAtUtc),
            string.Format(c, "StartAtUtc: {0},", meta.StartAtUtc),
            string.Format(c, "EndAtUtc: {0}", meta.EndAtUtc));
    }
}
