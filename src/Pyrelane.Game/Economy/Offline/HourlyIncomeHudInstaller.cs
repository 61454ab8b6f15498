using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>The city's profit per minute under the HUD's cash and the pop-up of each paid hour, over the HUD's bars.</summary>
[Requires(typeof(IResourcesHudModel))]
public sealed class HourlyIncomeHudInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<HourlyIncomeHudController>().AsInterfaces();
}
