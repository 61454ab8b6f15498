using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>Marks the controller of an incident counter row.</summary>
public interface IIncidentsCounterController;

/// <summary>Shows the count of the chosen station's calls in the row's states, with the row's title and icon.</summary>
public sealed class IncidentsCounterController : IIncidentsCounterController
{
    public IncidentsCounterController(
        IncidentsCounterView view, StatisticsConfig row, IDisposer disposer, IStatisticsPanelModel selection, IFireStationModels stations,
        ILocalizationService localization)
    {
        var station = stations.GetFireStation(selection.SelectedFireStationId.Value);
        var counter = new IncidentsCounterModel(station.IncidentModelPool, row.TrackedIncidentStates, disposer);
        view.Icon.Sprite = Icons.Get(row.Icon);
        counter.IncidentsOnTrackedStatesCount.CombineLatest(localization.CurrentLanguageCode).Subscribe(pair =>
        {
            view.Text.Text = row.GetTitle(localization);
            view.Count.Text = pair.Item1.ToString(localization.CurrentCulture);
        }).AddTo(disposer);
    }
}
