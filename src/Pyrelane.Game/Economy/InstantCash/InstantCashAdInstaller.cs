using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.InstantCash;

/// <summary>The instant-cash offer, its HUD banner and its panel, in the level of the current city.</summary>
public sealed class InstantCashAdInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new InstantCashAdConfig()).As<IInstantCashAdConfig>();
        scope.Bind<InstantCashAdModel>().AsInterfaces();
        scope.Bind<InstantCashAdHudBannerController>().AsInterfaces();
        scope.Bind<InstantCashAdPanelController>().AsInterfaces();
    }
}
