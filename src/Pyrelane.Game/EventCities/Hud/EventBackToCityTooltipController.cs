using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>Shows the HUD's hint at the city button exactly while the model says so.</summary>
public sealed class EventBackToCityTooltipController
{
    public EventBackToCityTooltipController(
        HudView hud, IEventBackToCityTooltipModel model, ILocalizationService localization, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(model);
        var tooltip = hud.EventBackToCityTooltip;
        localization.CurrentLanguageCode.Subscribe(_ => hud.EventBackToCityTooltipText.Text = localization.Translate("EventBackToCityTooltip")).AddTo(disposer);
        model.ShowTooltip.Subscribe(show => tooltip.Visible = show).AddTo(disposer);
        disposer.OnDisposal(() => tooltip.Visible = false);
    }
}
