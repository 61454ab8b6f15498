using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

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
