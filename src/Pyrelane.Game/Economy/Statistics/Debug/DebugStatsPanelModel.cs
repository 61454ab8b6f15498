/*
 * Holds which station the debug panel shows: its tabs write the id here, and the panel's
 * controller rebinds its figures from the property.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Economy.Statistics.Debug;

/// <summary>The station whose cash-flow figures the developers' panel lays open.</summary>
public interface IDebugStatsPanelModel
{
    IReadOnlyReactiveProperty<int> SelectedFireStationId { get; }

    void SwitchToFireStation(int fireStationId);
}

/// <summary>Starts on the city's first station.</summary>
public sealed class DebugStatsPanelModel(IFireStationModels stations, IDisposer disposer) : IDebugStatsPanelModel
{
    /// <summary>
    /// Falls back to 0 when the city has no stations; the controller then finds no match and binds
    /// no figures.
    /// </summary>
    private readonly ReactiveProperty<int> _selectedFireStationId =
        new ReactiveProperty<int>(stations.FireStations.FirstOrDefault()?.FireStationId ?? 0).AddTo(disposer);

    public IReadOnlyReactiveProperty<int> SelectedFireStationId => _selectedFireStationId;

    /// <summary>
    /// Takes the id without a check; the controller looks it up.
    /// </summary>
    public void SwitchToFireStation(int fireStationId) => _selectedFireStationId.Value = fireStationId;
}
