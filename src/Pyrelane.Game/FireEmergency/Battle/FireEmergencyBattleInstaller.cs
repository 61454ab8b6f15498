using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Lobby;

namespace Pyrelane.Game.FireEmergency.Battle;

/// <summary>One battle's child scope: the battle, its lobby, its screens and its result.</summary>
public sealed class FireEmergencyBattleInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<FireEmergencyBattleModel>().AsInterfacesAndSelf();
        scope.Bind<BattleContextModel>().AsInterfaces();
    }
}
