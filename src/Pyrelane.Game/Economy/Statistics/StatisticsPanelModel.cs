using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>The station whose statistics are shown.</summary>
public interface IStatisticsPanelModel
{
    IReadOnlyReactiveProperty<int> SelectedFireStationId { get; }

    void SwitchToFireStation(int fireStationId);
}

/// <summary>Starts on the city's first station, or on the first one built once the city has none yet.</summary>
public sealed class StatisticsPanelModel : IStatisticsPanelModel
{
    private readonly ReactiveProperty<int> _selected;

    public StatisticsPanelModel(IFireStationModels stations, IDisposer disposer)
    {
        _selected = new ReactiveProperty<int>(stations.FireStations.FirstOrDefault()?.FireStationId ?? 0).AddTo(disposer);
        stations.FireStations.ObserveAdd().Subscribe(added =>
        {
            if (!stations.FireStations.Any(s => s.FireStationId == _selected.Value))
                _selected.Value = added.Value.FireStationId;
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<int> SelectedFireStationId => _selected;

    public void SwitchToFireStation(int fireStationId) => _selected.Value = fireStationId;
}
