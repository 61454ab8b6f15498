/*
 * Runs the question asked before an assigned captain changes rooms. DisplayPanel resets
 * _lifecycle, ties the buttons and the text to this captain and room, and opens the panel last;
 * Close resets _lifecycle again, so the handlers of one opening end with it. Confirm is the one
 * path that changes an assignment.
 */
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>
/// Names where the captain works now in red and where it would go in green, with the stations' names when the
/// stations or cities differ; Confirm moves it, Cancel leaves everything as it was.
/// </summary>
public sealed class CaptainAssignmentConfirmationPanelController : PanelController<CaptainAssigmentConfirmationPanelView>, ICaptainAssignmentConfirmationPanelController
{
    private readonly IAreaInfoPanelConfig _areas;
    private readonly ICitySettingsProvider _cities;
    private readonly IActiveCityIdProvider _activeCity;
    private readonly ICaptainModelPool _captains;
    private readonly ICustomLifecycle _lifecycle;

    public CaptainAssignmentConfirmationPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IAreaInfoPanelConfig areas, ICitySettingsProvider cities, IActiveCityIdProvider activeCity, ICaptainModelPool captains)
        : base(scope.Resolve<CaptainAssigmentConfirmationPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _areas = areas;
        _cities = cities;
        _activeCity = activeCity;
        _captains = captains;
        _lifecycle = CustomLifecycle.Create(Disposer);
    }

    public void DisplayPanel(ICaptainModel captain, AreaId newArea)
    {
        ArgumentNullException.ThrowIfNull(captain);
        // Handlers left on a view that serves again would let one Confirm click also assign the
        // captain of the earlier question.
        _lifecycle.Reset();
        var view = View;
        view.ConfirmButton.OnButtonClicked.Subscribe(_ =>
        {
            _captains.Assign(newArea, captain);
            Close(false);
        }).AddTo(_lifecycle);
        view.CancelButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(_lifecycle);
        // The captain must already work somewhere, otherwise this throws before the panel opens.
        // The assignment is read once, so the text keeps naming the room as it was at opening.
        var old = captain.Assignment.Value.FirstOrDefault()
            ?? throw new InvalidOperationException("Opening Assigning confirmation panel for captain that is not assigned to other area.");
        var city = _activeCity.ActiveCityId;
        // The new room is taken to lie in the active city. Station names go on both lines or on
        // neither: a move within station 1 of one city shows rooms only, while a move from station
        // 1 to station 2, or from another city, adds them.
        var withStations = old.CityId != city || old.AreaId.FireStationId != newArea.FireStationId;
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            // A term without a translation is shown as the term itself, so the text never loses a
            // line.
            string T(string term) => LocalizationService.GetTranslation(term) ?? term;
            var red = UiColor.Red;
            var green = UiColor.Green;
            var text = T("YourCaptainIsCurrentlyHere") + ":\n" + _areas.GetAreaName(old.AreaId.AreaType, false).Colorize(red);
            if (withStations)
                text += " - " + _cities.GetSettings(old.CityId).GetFireStationName(old.AreaId.FireStationId).Colorize(red);
            text += "\n" + T("NewLocation") + ":\n" + _areas.GetAreaName(newArea.AreaType, false).Colorize(green);
            if (withStations)
                text += " - " + _cities.GetSettings(city).GetFireStationName(newArea.FireStationId).Colorize(green);
            view.Description.Text = text + "\n" + T("AreYouSureYouWantToReassign");
        }).AddTo(_lifecycle);
        view.AreaIcon.Sprite = Art.Icons.Icons.Get(_areas.GetAreaIcon(newArea.AreaType));
        Open();
    }

    public override void Close(bool instantly)
    {
        // Both buttons close through here, from handlers that _lifecycle itself holds; the reset
        // then ends those handlers and the language subscription.
        base.Close(instantly);
        _lifecycle.Reset();
    }

    protected override void InitializeView()
    {
    }
}
