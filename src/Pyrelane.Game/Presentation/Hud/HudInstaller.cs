using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>
/// A city's HUD: the bars' model, the controller that shows the HUD when the city starts, the event's countdown and
/// the hint back from the event city.
/// </summary>
public sealed class HudInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<ResourcesHudModel>().AsInterfaces();
        scope.Bind<HudController>().AsInterfacesAndSelf();
        scope.Bind<EventCities.Hud.EventTimerWidgetController.Factory>().AsSelf();
        scope.Bind<EventCities.Hud.EventBackToCityTooltipModel>().AsInterfaces();
        scope.Bind<EventCities.Hud.EventBackToCityTooltipController>().NonLazy();
    }
}
