using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// Shows the HUD's hint at the city button while the model says so and the town itself is in front: a panel or a
/// blocking lesson over the town puts the hint away until it has gone, so the hint never stands over their cover.
/// </summary>
public sealed class EventBackToCityTooltipController
{
    public EventBackToCityTooltipController(
        HudView hud, IEventBackToCityTooltipModel model, IOpenedPanelProvider panels, ITutorialStateModel lessons,
        ILocalizationService localization, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(panels);
        ArgumentNullException.ThrowIfNull(lessons);
        var tooltip = hud.EventBackToCityTooltip;
        localization.CurrentLanguageCode.Subscribe(_ => hud.EventBackToCityTooltipText.Text = localization.Translate("EventBackToCityTooltip")).AddTo(disposer);
        model.ShowTooltip
            .CombineLatest(panels.AnyPanelsOpen, lessons.IsSerialTutorialActive, static (show, panel, lesson) => show && !panel && !lesson)
            .Subscribe(show => tooltip.Visible = show)
            .AddTo(disposer);
        disposer.OnDisposal(() => tooltip.Visible = false);
    }
}
