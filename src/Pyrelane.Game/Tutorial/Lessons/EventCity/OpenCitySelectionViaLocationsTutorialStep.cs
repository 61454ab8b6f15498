using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>
/// Dims the HUD behind the city button and points at it until the city list opens; from there on the lesson leaves
/// the player's input free.
/// </summary>
public sealed class OpenCitySelectionViaLocationsTutorialStep(
    IDisposer disposer, HudView hud, CitySelectionButtonView cityButton, IPanelManagementService panels, ITutorialArrowModel arrow,
    ITutorialInputBlockerModel inputBlocker)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        hud.ShowTutorialBackgroundOverlay = true;
        arrow.ShowAtUserInterface(cityButton.TutorialAnchorFireStationsSwitch, ArrowSize.Medium);
        panels.PanelOpened.Where(static type => type == typeof(CitySelectionPanelView)).Take(1).Subscribe(_ =>
        {
            hud.ShowTutorialBackgroundOverlay = false;
            arrow.HideArrows();
            inputBlocker.AllowInput();
            Complete();
        }).AddTo(Disposer);
        Disposer.OnDisposal(() => hud.ShowTutorialBackgroundOverlay = false);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenCitySelectionViaLocationsTutorialStep>(scope);
}
