using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// The city camera of a level: its view over the level scene's camera, model, controller, the ground point under the
/// screen's centre, the mouse it reads, camera switching and the city's camera particles. The level gives the bounds of its city, here or, when
/// its scene lays them out, as its own binding.
/// </summary>
public sealed class GameCameraInstaller(ICameraBoundaries? boundaries = null, IGameCameraConfig? config = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(config ?? new GameCameraConfig()).As<IGameCameraConfig>();
        if (boundaries is not null)
            scope.BindInstance(boundaries).As<ICameraBoundaries>();
        else if (!scope.HasBinding<ICameraBoundaries>())
            throw new InvalidOperationException("The level lays out no camera bounds");
        if (!scope.HasBinding<ICameraViewPool>())
            scope.Bind<CameraViewPool>().AsInterfaces();
        scope.Bind<CameraPointerInput>().AsSelf();
        scope.Bind<GameCameraView>().AsSelf();
        scope.Bind<GameCameraModel>().AsInterfaces();
        scope.Bind<CameraSwitchingModel>().AsInterfaces();
        scope.Bind<CameraSwitchingController>().AsSelf().NonLazy();
        scope.Bind<GameCameraController>().AsInterfacesAndSelf();
        scope.Bind<GameCameraWorldPositionProvider>().AsInterfaces();
        if (!scope.HasBinding<ICameraParticlesConfig>())
            scope.BindInstance(CameraParticlesConfig.Shipped()).As<ICameraParticlesConfig>();
        scope.Bind<CameraParticleSpawner>().AsInterfacesAndSelf();
    }
}
