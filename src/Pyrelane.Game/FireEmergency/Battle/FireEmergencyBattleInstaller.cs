/*
 * Registers what one battle needs: its model, its context and the controllers around them. The
 * model is bound under its interfaces as well as its own type, so a single registration answers
 * for both IFireEmergencyBattleModel and IBattleIntroListener.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Result;
using Pyrelane.Game.FireEmergency.Scene.City;
using Pyrelane.Game.FireEmergency.Scene.Selection;

namespace Pyrelane.Game.FireEmergency.Battle;

/// <summary>One battle's child scope: the battle, its lobby, its screens and its result.</summary>
public sealed class FireEmergencyBattleInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<FireEmergencyBattleModel>().AsInterfacesAndSelf();
        scope.Bind<BattleContextModel>().AsInterfaces();
        // Each controller is also listed as IInitializable, so it can be found by that role as
        // well as by type.
        scope.Bind<BattleScreenController>().AsSelf().As<IInitializable>();
        scope.Bind<BattleChestNoticeController>().AsSelf().As<IInitializable>();
        scope.Bind<FireEmergencyBattleResultPanelController>().AsSelf().As<IInitializable>();
        scope.Bind<FireEmergencyCharacterSelectionController>().AsSelf().As<IInitializable>();
        scope.Bind<FireEmergencyCityController>().AsSelf().As<IInitializable>();
    }
}
