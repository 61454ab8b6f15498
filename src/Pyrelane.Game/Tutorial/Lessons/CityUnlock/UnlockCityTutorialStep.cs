using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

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
