using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>A city's HUD: the bars' model and the controller that shows the HUD when the city starts.</summary>
public sealed class HudInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<ResourcesHudModel>().AsInterfaces();
        scope.Bind<HudController>().AsInterfacesAndSelf();
        scope.Bind<HourlyIncomeHudController>().AsInterfaces();
    }
}
