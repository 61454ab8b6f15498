/*
 * Turns a request to unlock a station or a complex into one event that carries the area to unlock
 * and what to show of it. Each request looks up the area, wraps its texts and picture in a view
 * object and pushes both through `OnOpenPanel`; it doesn't touch `OpenedForUnlockableArea`. That
 * property changes only when `OnFinishedOpening` and `OnClosed` are called, so between a request
 * and the end of the opening it still holds its earlier value. Titles and descriptions travel as
 * functions, so language, city and hint are read when the text is, while the picture is chosen
 * once, at the request.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.FireStation.Panels.Construction;

/// <summary>Asks for the panel that buys a station or a complex on a timer, and tells which one it is open for.</summary>
public interface IUnlockableAreaPanelModel
{
    /// <summary>The area the panel is open for, from the end of its opening to its closing.</summary>
    IReadOnlyReactiveProperty<IOptional<IUnlockableArea>> OpenedForUnlockableArea { get; }

    IObservable<(IUnlockableArea Area, UnlockableAreaPanelVto Vto)> OnOpenPanel { get; }

    void OpenPanelForFireStation(int fireStationId);

    /// <exception cref="KeyNotFoundException">The station has no such complex.</exception>
    void OpenPanelForComplex(int fireStationId, AreaComplexType complexType);

    void OnFinishedOpening(IUnlockableArea unlockableArea);

    void OnClosed();
}

/// <inheritdoc cref="IUnlockableAreaPanelModel"/>
public sealed class UnlockableAreaPanelModel : IUnlockableAreaPanelModel
{
    private readonly IFireStationModels _stations;
    private readonly IFireStationConfig _config;
    private readonly ICitySettingsProvider _citySettings;
    private readonly IActiveCityIdProvider _activeCity;
    private readonly ILocalizationService _localization;
    /// <summary>
    /// Asked anew each time a station's description is read. When it gives null the description is
    /// the translated text alone; otherwise the hint follows after a space.
    /// </summary>
    private readonly Bubbles.NextStationHint _hint;
    private readonly ReactiveProperty<IOptional<IUnlockableArea>> _openedFor;
    /// <summary>
    /// A plain subject keeps nothing for late subscribers: a request made before anyone listens is
    /// lost.
    /// </summary>
    private readonly Subject<(IUnlockableArea, UnlockableAreaPanelVto)> _onOpenPanel;

    public UnlockableAreaPanelModel(
        IFireStationModels stations, IFireStationConfig config, ICitySettingsProvider citySettings, IActiveCityIdProvider activeCity,
        ILocalizationService localization, Bubbles.NextStationHint hint, IDisposer disposer)
    {
        _hint = hint;
        _stations = stations;
        _config = config;
        _citySettings = citySettings;
        _activeCity = activeCity;
        _localization = localization;
        // Starts as an empty optional, so a subscriber that comes before any panel has opened
        // reads "none" and not null.
        _openedFor = new ReactiveProperty<IOptional<IUnlockableArea>>(Optional.Empty<IUnlockableArea>()).AddTo(disposer);
        _onOpenPanel = new Subject<(IUnlockableArea, UnlockableAreaPanelVto)>().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<IOptional<IUnlockableArea>> OpenedForUnlockableArea => _openedFor;

    public IObservable<(IUnlockableArea Area, UnlockableAreaPanelVto Vto)> OnOpenPanel => _onOpenPanel;

    public void OpenPanelForFireStation(int fireStationId)
    {
        var station = _stations.GetFireStation(fireStationId);
        // The picture falls back to the city icon when none is found for this city and station.
        var vto = new UnlockableAreaPanelVto(
            () => StationName(fireStationId), () => Description(fireStationId),
            StationPictures.Find(_activeCity.ActiveCityId, fireStationId) ?? Icons.Get(IconName.City));
        // The area sent is the station's unlock model, not the station itself.
        _onOpenPanel.OnNext((station.FireStationUnlockModel, vto));
    }

    /// <summary>What a new station brings, and while it is far off what brings it nearer.</summary>
    private string Description(int fireStationId) =>
        _hint.For(fireStationId) is { } hint
            ? Translate("Unlock.FireStationUnlockDescription") + " " + hint
            : Translate("Unlock.FireStationUnlockDescription");

    public void OpenPanelForComplex(int fireStationId, AreaComplexType complexType)
    {
        // Both lookups come before the event, so if either throws, no panel is asked for.
        var settings = _config.GetSettings(fireStationId).ComplexesConfig.GetAreaComplexSettings(complexType);
        var complex = _stations.GetFireStation(fireStationId).AreaComplexModelPool.GetComplex(complexType);
        // Every complex is described as the ambulance wing is: it is the one complex there is.
        var vto = new UnlockableAreaPanelVto(
            () => Translate(settings.NameTerm), () => Translate("Unlock.ComplexDescriptionAmbulance"), Icons.Get(settings.Image));
        _onOpenPanel.OnNext((complex, vto));
    }

    /// <summary>
    /// Takes the area from the caller and doesn't compare it with the last one requested.
    /// </summary>
    public void OnFinishedOpening(IUnlockableArea unlockableArea) => _openedFor.Value = Optional.Of(unlockableArea);

    public void OnClosed() => _openedFor.Value = Optional.Empty<IUnlockableArea>();

    private string StationName(int fireStationId) =>
        FireStationNames.Of(_citySettings.GetSettings(_activeCity.ActiveCityId), fireStationId, _localization);

    private string Translate(string term) => _localization.Translate(term);
}
