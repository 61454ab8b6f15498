using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

/// <summary>
/// Points the player to the next city as soon as the city before it could pay for it: first the HUD's city button,
/// then the city's unlock button in the city list, until the city is unlocked. Closing the list without unlocking
/// starts it over. It blocks nothing and says nothing.
/// </summary>
public abstract class CityUnlockTutorialModel : AbstractParallelTutorialOptions, IInitializable
{
    private readonly CityUnlockRoute _route;
    private readonly ITutorialModel<TutorialType> _model;
    private readonly CityUnlockSteps _steps;

    protected CityUnlockTutorialModel(
        CityId cashSourceCity, CityId cityToUnlock, TutorialType tutorialType, ITutorialModelFactory<TutorialType> models,
        ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState, CityUnlockSteps steps, IDisposer disposer)
        : base(tutorialType, tutorialState)
    {
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(tutorials);
        _route = new CityUnlockRoute(cashSourceCity, cityToUnlock, tutorialType);
        _steps = steps;
        _model = models.Create(tutorials[tutorialType], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    public override TutorialStepsDTO GetTutorialSteps() => new(
        _steps.Start.Create(Context.StepDisposer, _route),
        _steps.Finish.Create(Context.StepDisposer, TutorialType),
        Intermediate());

    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return _steps.OpenPanel.Create(Context.StepDisposer, _route);
        yield return _steps.Unlock.Create(Context.StepDisposer, _route);
    }
}

/// <summary>Which city's cash pays for which city, and the lesson that leads there.</summary>
public sealed record CityUnlockRoute(CityId CashSourceCity, CityId CityToUnlock, TutorialType TutorialType);

/// <summary>The factories of the city-unlock lessons' steps.</summary>
public sealed record CityUnlockSteps(
    StartCityUnlockTutorialStep.Factory Start, OpenCitySelectionPanelTutorialStep.Factory OpenPanel,
    UnlockCityTutorialStep.Factory Unlock, FinishCityUnlockTutorialStep.Factory Finish);

/// <summary>Leads from the first city to the capital, once the first city's cash could pay for it.</summary>
public sealed class CapitalCityUnlockTutorialModel(
    ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState,
    CityUnlockSteps steps, IDisposer disposer)
    : CityUnlockTutorialModel(
        CityId.IdleCity, CityId.CapitalCity, TutorialType.CapitalCityUnlockTutorial, models, tutorials, tutorialState, steps, disposer);

/// <summary>Leads from the capital to the desert city, once the capital's cash could pay for it.</summary>
public sealed class DesertCityUnlockTutorialModel(
    ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState,
    CityUnlockSteps steps, IDisposer disposer)
    : CityUnlockTutorialModel(
        CityId.CapitalCity, CityId.DesertCity, TutorialType.DesertCityUnlockTutorial, models, tutorials, tutorialState, steps, disposer);

/// <summary>
/// The cash of the city that pays for another, and that city's price. A city that is not unlocked has no cash yet,
/// and none is made for it by asking.
/// </summary>
public sealed class CityUnlockPrice(ICityConfig cities, ICityPersistencePool records, ICashPersistencePool cash)
{
    public double Cost(CityId cityToUnlock) => cities.GetSettings(cityToUnlock).Cost;

    public IObservable<double> Cash(CityId cashSourceCity) =>
        records.UnlockedCities.Contains(cashSourceCity) ? cash.GetPersistence(cashSourceCity).Cash : Observable.Return(0.0);

    /// <summary>Whether the paying city's cash covers the price, now and on every change.</summary>
    public IObservable<bool> Affordable(CityUnlockRoute route)
    {
        var cost = Cost(route.CityToUnlock);
        return Cash(route.CashSourceCity).Select(c => c >= cost).DistinctUntilChanged();
    }

    public bool IsUnlocked(CityId city) => records.UnlockedCities.Contains(city);

    /// <summary>Once the city is unlocked, at once when it already is.</summary>
    public IObservable<Unit> Unlocked(CityId city) =>
        records.UnlockedCities.ObserveCountChanged(notifyCurrentCount: true).Where(_ => IsUnlocked(city)).Take(1).Select(static _ => Unit.Default);
}

/// <summary>Waits for the paying city's cash to rise above the next city's price; exactly the price is not yet enough.</summary>
public sealed class StartCityUnlockTutorialStep(IDisposer disposer, CityUnlockRoute route, CityUnlockPrice price)
    : AbstractStartTutorialModeStep(disposer)
{
    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        var cost = price.Cost(route.CityToUnlock);
        price.Cash(route.CashSourceCity).Where(c => c > cost).Take(1).Subscribe(_ => resolver.Resolve(true)).AddTo(Disposer);
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, CityUnlockRoute, StartCityUnlockTutorialStep>(scope);
}

/// <summary>
/// Points at the HUD's city button while the cash covers the price, and completes on its first tap whatever the
/// cash; with the city list already open it completes at once.
/// </summary>
public sealed class OpenCitySelectionPanelTutorialStep(
    IDisposer disposer, CityUnlockRoute route, IOpenedPanelProvider openedPanels,
    CitySelectionButtonView cityButton, CityUnlockPrice price, LessonArrows arrows)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        if (openedPanels.IsPanelOpened<CitySelectionPanelView>())
        {
            Complete();
            return;
        }

        var arrow = arrows.PointAt(
            Disposer, cityButton.TutorialAnchorFireStationsSwitch, price.Affordable(route), ArrowSize.Small, LessonArrows.OverHud);
        cityButton.Button.OnButtonClicked.Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, CityUnlockRoute, OpenCitySelectionPanelTutorialStep>(scope);
}

/// <summary>
/// Points at the city's unlock button in the city list while the cash covers the price, and completes once the city
/// is unlocked. Closing the list while the city is still locked starts the lesson over.
/// </summary>
public sealed class UnlockCityTutorialStep(
    IDisposer disposer, CityUnlockRoute route, ICitySelectionOptionViewPool options,
    IPanelManagementService panels, CityUnlockPrice price, LessonArrows arrows,
    IMVPLogger logger)
    : TutorialStepBase(disposer), IRestartTutorialStep
{
    private readonly Subject<Unit> _onRestartRequired = new();

    public IObservable<Unit> OnRestartRequired => _onRestartRequired;

    public override void Start()
    {
        var city = route.CityToUnlock;
        if (options.GetView(city) is not { } option)
        {
            logger.Critical("Can't get selection view for fire station with ID {0}", city);
            return;
        }

        var arrow = arrows.PointAt(Disposer, option.TutorialUnlockAnchorButton, price.Affordable(route), ArrowSize.Small);
        price.Unlocked(city).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        panels.PanelClosed.Where(static type => type == typeof(CitySelectionPanelView)).Where(_ => !price.IsUnlocked(city))
            .Subscribe(_ =>
            {
                arrow.HideArrows();
                _onRestartRequired.OnNext(Unit.Default);
            }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, CityUnlockRoute, UnlockCityTutorialStep>(scope);
}

/// <summary>Marks a city-unlock lesson done.</summary>
public sealed class FinishCityUnlockTutorialStep(IDisposer disposer, TutorialType tutorialType, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[tutorialType], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, TutorialType, FinishCityUnlockTutorialStep>(scope);
}
