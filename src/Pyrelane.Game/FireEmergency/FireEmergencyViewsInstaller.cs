using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Result;

namespace Pyrelane.Game.FireEmergency;

/// <summary>The fire emergency's panels and its battle screen, made once for the game.</summary>
public sealed class FireEmergencyViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new FireEmergencyPanelView());
        scope.BindTemplate(static () => new FireEmergencyChestSlotConfirmationPanelView());
        scope.BindTemplate(static () => new FireEmergencyInfoPanelView());
        scope.BindTemplate(static () => new FireEmergencyBattleResultPanelView());
        scope.BindTemplate(static () => new BattleScreenView());
    }
}
