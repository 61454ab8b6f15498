using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.SeasonPass;

namespace Pyrelane.Game.FireEmergency;

/// <summary>
/// A city's fire emergency: when it opens, and the flags of the premium chest queue. Until the season pass is
/// built the level has no season, so no chest can wait in the queue.
/// </summary>
public sealed class FireEmergencyInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<FireEmergencyUnlockModel>().AsInterfaces();
        if (!scope.HasBinding<ICurrentSeasonPassProvider>())
            scope.Bind<NoSeasonPassProvider>().AsInterfaces();
        scope.Bind<FireEmergencyChestQueueModel>().AsInterfaces();
    }
}
