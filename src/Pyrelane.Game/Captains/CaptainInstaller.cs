/*
 * Registers the classes that make up the captains of a level, grouped from models and assignments
 * through panels and offers to the strolling figures. The bindings lean on the tables and panel
 * views that CaptainsGameRootInstaller registers for the whole game, and on the station view pool
 * named in the attribute.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Captains.ChoiceCards;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Figures;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Captains.Tab;

namespace Pyrelane.Game.Captains;

/// <summary>
/// A city's captains: their models and effects, the live assignments, the collection, details and move panels, the choice cards, the
/// captain tab's parts, the HUD's button and the captains strolling in their stations' rooms.
/// </summary>
[Requires(typeof(Game.FireStation.Views.IFireStationViewPool))]
public sealed class CaptainInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CaptainEffectApplicationStrategyFactory>().AsInterfaces();
        scope.Bind<CaptainEffectModel.Factory>().AsSelf();
        scope.Bind<CaptainModel.Factory>().AsSelf();
        scope.Bind<CaptainModelPool>().AsInterfaces();
        // Supplies the factory that CaptainAssignmentModelPool takes in its constructor: the
        // stored entry is passed at each Create, the disposer comes from the scope.
        scope.BindFactory<ICaptainAssignmentPersistence, CaptainAssignmentModel>();
        scope.Bind<CaptainAssignmentModelPool>().AsInterfaces();
        scope.Bind<CaptainEffectsVisualResourcesProvider>().AsInterfaces();
        // NonLazy has a panel controller made with the scope, without waiting for another class to
        // ask for it.
        scope.Bind<CaptainAssignmentConfirmationPanelController>().AsInterfaces().NonLazy();
        scope.Bind<CaptainOverviewDetailsPanelController>().AsInterfaces().NonLazy();
        scope.Bind<CaptainCollectionCardController.Factory>().AsSelf();
        scope.Bind<CaptainCollectionPanelController>().AsSelf().NonLazy();
        scope.Bind<CaptainTabServices>().AsSelf();
        scope.Bind<CaptainAssignmentTabController.Factory>().AsSelf();
        scope.Bind<Offers.EventCaptainOfferItemModel.Factory>().AsSelf();
        scope.Bind<Offers.CaptainOfferItemController.Factory>().AsSelf();
        scope.Bind<Offers.CaptainFullscreenIapPackageResourcesProvider>().AsInterfaces();
        scope.Bind<CaptainsHudButtonController>().AsInterfacesAndSelf();
        // The choice cards keep their bindings in an installer of their own, which adds them to
        // this scope.
        scope.Install(new CaptainChoiceCardsInstaller());
        scope.Bind<CaptainFigurePool>().AsSelf();
        scope.Bind<CaptainFigureServices>().AsSelf();
        scope.Bind<CaptainSpawner>().AsInterfacesAndSelf();
    }
}
