using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Boosts;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.EventBoosts;

/// <summary>The event boosts lesson over the shop's gem boosts, with the chief's dialogs.</summary>
[Requires(typeof(IBoostShopItemViewPool))]
public sealed class CityEventBoostsTutorialInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CityEventBoostsTutorialModel>().AsInterfacesAndSelf();
        scope.Bind<StartCityEventBoostsTutorialStep.Factory>().AsSelf();
        scope.Bind<OpenBoostsShopTutorialStep.Factory>().AsSelf();
        scope.Bind<PurchaseBoostTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishCityEventBoostsTutorialStep.Factory>().AsSelf();
        scope.Bind<CityEventBoostsTutorialSteps>().AsSelf();
    }

    /// <summary>What the event shop's boosts do, where they are bought, and what the lesson's boost gave.</summary>
    public static TutorialDialogByType Dialogs { get; } = new(TutorialType.CityEventBoostsTutorial,
    [
        new(0, ["CityEventBoostsTutorialText00Page0"]),
        new(1, ["CityEventBoostsTutorialText01Page0"]),
        new(2, ["CityEventBoostsTutorialText02Page0"]),
    ]);
}
