using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.SeasonPass.Persistence;

namespace Pyrelane.Game.SeasonPass.Distribution;

/// <summary>
/// Adds season points for fire-emergency victories and event milestones while the season runs. Each milestone is
/// followed from the moment the season is running and the event city is current, and pays on its first completion
/// after that, so a milestone completed before, or one seen again at a later level start, pays nothing. A victory
/// pays the row of the level just won: the battle's record comes before the day's level advances.
/// </summary>
public sealed class SeasonPointsDistributionModel : IInitializable
{
    private readonly ISeasonPassStateProvider _state;
    private readonly ISeasonPassData _data;
    private readonly IEventCityFeatureModel _eventCities;
    private readonly ISeasonPassFeaturePersistence _persistence;
    private readonly IFireEmergencyFeatureModel _fireEmergency;
    private readonly IEventBus _events;
    private readonly IMVPLogger _logger;
    private readonly IDisposer _disposer;
    private readonly ICustomLifecycle _milestones;

    public SeasonPointsDistributionModel(
        ISeasonPassStateProvider state, ISeasonPassData data, IEventCityFeatureModel eventCities, ISeasonPassFeaturePersistence persistence,
        IFireEmergencyFeatureModel fireEmergency, IEventBus events, IMVPLogger logger, IDisposer disposer)
    {
        _state = state;
        _data = data;
        _eventCities = eventCities;
        _persistence = persistence;
        _fireEmergency = fireEmergency;
        _events = events;
        _logger = logger;
        _disposer = disposer;
        _milestones = CustomLifecycle.Create(disposer);
    }

    public void Initialize()
    {
        TrackMilestones();
        TrackBattles();
    }

    private void TrackMilestones() =>
        _eventCities.Current.CombineLatest(_state.SeasonState).Subscribe(pair =>
        {
            _milestones.Reset();
            var (city, state) = pair;
            if (state != SeasonPassState.Active)
                return;
            city.IfPresent(c =>
            {
                foreach (var milestone in c.MilestoneModelPool.Milestones)
                {
                    var id = milestone.Id;
                    milestone.IsCompleted.SkipLatestValueOnSubscribe().Where(static done => done).Take(1)
                        .Subscribe(_ => AddSeasonPoints(_data.GetSeasonPointsForMilestone(id)))
                        .AddTo(_milestones);
                }
            });
        }).AddTo(_disposer);

    private void TrackBattles() =>
        _events.OnEvent<CompletedBattle>()
            .Where(e => e.BattleReport.Result == BattleResultType.Victory && _state.SeasonState.Value == SeasonPassState.Active)
            .Subscribe(_ => AddSeasonPoints(_data.GetSeasonPointsForFireEmergency(_fireEmergency.CurrentLevel.Value)))
            .AddTo(_disposer);

    private void AddSeasonPoints(int value)
    {
        if (_persistence.CurrentPersistence.Value.FirstOrDefault() is { } season)
            season.SeasonPoints.Value += value;
        else
            _logger.Error("Cannot reward season points when there is no active season pass");
    }
}
