using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.FireEmergency.Persistence;

/// <summary>The savegame's fire-emergency section and its persistence, which outlive city switches.</summary>
public sealed class FireEmergencySavegameInstaller(FireEmergencySavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.BindFactory<FireEmergencyChestSlotSavegame, FireEmergencyChestSlotPersistence>();
        scope.Bind<FireEmergencyPersistence>().AsInterfaces();
    }
}
