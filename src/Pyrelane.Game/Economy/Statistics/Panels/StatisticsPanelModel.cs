/*
 * Keeps the id of the chosen station in one reactive property, which panel and tabs observe. The
 * constructor sets the start value and follows the stations already listed, then those added
 * later. SwitchToFireStation and the camera subscriptions write to the same property, so the
 * latest write wins.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>The station whose statistics are shown.</summary>
public interface IStatisticsPanelModel
{
    IReadOnlyReactiveProperty<int> SelectedFireStationId { get; }

    void SwitchToFireStation(int fireStationId);
}

/// <summary>
/// Starts on the city's first station, and follows the camera: an unlocked station the camera comes near becomes
/// the chosen one, whether the panel is open or not.
/// </summary>
public sealed class StatisticsPanelModel : IStatisticsPanelModel
{
    private readonly ReactiveProperty<int> _selected;

    public StatisticsPanelModel(IFireStationModels stations, IReadOnlyList<IFireStationViewPool> scenes, IDisposer disposer)
    {
        // The id is 0 while the city has no station.
        _selected = new ReactiveProperty<int>(stations.FireStations.FirstOrDefault()?.FireStationId ?? 0).AddTo(disposer);
        foreach (var station in stations.FireStations)
            FollowCamera(station, scenes, disposer);
        stations.FireStations.ObserveAdd().Subscribe(added =>
        {
            // A selection that matches a listed station stays; otherwise the new station takes
            // over.
            if (!stations.FireStations.Any(s => s.FireStationId == _selected.Value))
                _selected.Value = added.Value.FireStationId;
            FollowCamera(added.Value, scenes, disposer);
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<int> SelectedFireStationId => _selected;

    public void SwitchToFireStation(int fireStationId) => _selected.Value = fireStationId;

    private void FollowCamera(IFireStationModel station, IReadOnlyList<IFireStationViewPool> scenes, IDisposer disposer)
    {
        var unlocked = station.FireStationUnlockModel.UnlockState.Select(static s => s == AreaUnlockState.Unlocked);
        foreach (var view in scenes.SelectMany(static scene => scene.FireStationViews).Where(v => v.FireStationId == station.FireStationId))
        {
            // Either side can trigger this, so a station unlocked while the camera is already near
            // is chosen at once. Moving away writes nothing, so the choice stands. Views are
            // enumerated once and must exist beforehand.
            view.IsInCameraProximity.CombineLatest(unlocked)
                .Where(static pair => pair.Item1 && pair.Item2)
                .Subscribe(_ => SwitchToFireStation(station.FireStationId))
                .AddTo(disposer);
        }
    }
}
