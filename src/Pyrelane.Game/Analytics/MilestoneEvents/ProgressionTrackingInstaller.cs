using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>Reports the player's progress in the level's city; it reads the stations, so it needs a whole city.</summary>
public sealed class ProgressionTrackingInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AreaExtendedProgressionEvent.Factory>().AsSelf();
        scope.Bind<ComplexUnlockedProgressionEvent.Factory>().AsSelf();
        scope.Bind<FireStationUnlockProgressionEvent.Factory>().AsSelf();
        scope.Bind<FireStationItemsUpgradesCountEvent.Factory>().AsSelf();
        scope.Bind<ProgressionEventFactories>().AsSelf();
        scope.Bind<ProgressionMilestoneTrackingModel>().AsInterfaces().NonLazy();
    }
}
