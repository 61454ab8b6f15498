using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>A city's choice cards: the flow's model, the collection's row and the info, selection and apply panels.</summary>
public sealed class CaptainChoiceCardsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CaptainChoiceCardFeatureModel>().AsInterfacesAndSelf();
        scope.Bind<CaptainChoiceCardApplyPanelController>().AsInterfacesAndSelf();
        scope.Bind<CaptainChoiceCardController.Factory>().AsSelf();
        scope.Bind<CaptainChoiceCardsSectionController.Factory>().AsSelf();
        scope.Bind<CaptainChoiceSelectionPanelController>().AsInterfacesAndSelf();
        scope.Bind<CaptainChoiceCardInfoPanelController>().AsInterfacesAndSelf();
        scope.Bind<CaptainChoiceSelectionCardController.Factory>().AsSelf();
    }
}
