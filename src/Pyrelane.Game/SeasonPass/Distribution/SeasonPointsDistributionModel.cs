using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.SeasonPass.Persistence;

namespace Pyrelane.Game.SeasonPass.Distribution;

/// <summary>
/// Adds season points for event milestones completed while the season runs. Each milestone is followed from the
/// moment the season is running and the event city is current, and pays on its first completion after that, so a
/// milestone completed before, or one seen again at a later level start, pays nothing.
/// </summary>
public sealed class SeasonPointsDistributionModel : IInitializable
{
    private readonly ISeasonPassStateProvider _state;
    private readonly ISeasonPassData _data;
    private readonly IEventCityFeatureModel _eventCities;
    private readonly ISeasonPassFeaturePersistence _persistence;
    private readonly IMVPLogger _logger;
    private readonly IDisposer _disposer;
    private readonly ICustomLifecycle _milestones;

    public SeasonPointsDistributionModel(
        ISeasonPassStateProvider state, ISeasonPassData data, IEventCityFeatureModel eventCities, ISeasonPassFeaturePersistence persistence,
        IMVPLogger logger, IDisposer disposer)
    {
        _state = state;
        _data = data;
        _eventCities = eventCities;
        _persistence = persistence;
        _logger = logger;
        _disposer = disposer;
        _milestones = CustomLifecycle.Create(disposer);
    }

    public void Initialize() =>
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

    private void AddSeasonPoints(int value)
    {
        if (_persistence.CurrentPersistence.Value.FirstOrDefault() is { } season)
            season.SeasonPoints.Value += value;
        else
            _logger.Error("Cannot reward season points when there is no active season pass");
    }
}
