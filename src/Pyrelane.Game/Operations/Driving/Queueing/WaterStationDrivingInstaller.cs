namespace Pyrelane.Game.Operations.Driving.Queueing;

/// <summary>
/// Binds the drive-through and its trip step; the water station installs it into the level scope itself, where the
/// trips find their steps, with the line lengths, the lanes' refill models and the water station it drives through.
/// </summary>
public sealed class WaterStationDrivingInstaller : Foundation.Scopes.IInstaller
{
    public void InstallBindings(Foundation.Scopes.IScopeBuilder scope)
    {
        scope.Bind<WaterStationDriveThroughModel>().AsInterfaces();
        scope.Bind<WaterStationDrivingStepController>().AsInterfaces();
    }
}
