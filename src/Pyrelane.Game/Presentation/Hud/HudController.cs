using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Extensions;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>Shows the HUD for one city and binds its bars; at the city's end the HUD hides until the next one shows it.</summary>
public sealed class HudController(
    HudView view,
    IDisposer disposer,
    IResourcesHudModel resourcesModel,
    ICashPersistence cash,
    IGemsPersistence gems,
    ICityVisualResourcesProvider cityVisuals,
    InterfaceRoot root,
    TweenRunner tweens,
    IDispatcher dispatcher) : IInitializable
{
    public ResourcesHudController? Resources { get; private set; }

    public void Initialize()
    {
        view.Visible = true;
        disposer.OnDisposal(() => view.Visible = false);
        Resources = new ResourcesHudController(
            view.ResourcesHudView, view.ResourcesHudDetailView, disposer, resourcesModel, cash, gems, cityVisuals, root, tweens, dispatcher);
    }
}

/// <summary>The HUD's view, made once for the game and shown by each city.</summary>
public sealed class HudViewInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindPrefab(static () => new HudView()).AsSelf();
}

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
