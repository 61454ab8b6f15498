using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// The city camera of a level: its view over the level scene's camera, model, controller, the ground point under the
/// screen's centre, the mouse it reads, camera switching and the city's camera particles, within the bounds the city's scene
/// lays out and over the cameras the project keeps.
/// </summary>
[Requires(typeof(ICameraBoundaries), typeof(ICameraViewPool))]
public sealed class GameCameraInstaller(IGameCameraConfig? config = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(config ?? new GameCameraConfig()).As<IGameCameraConfig>();
        scope.Bind<CameraPointerInput>().AsSelf();
        scope.Bind<GameCameraView>().AsSelf();
        scope.Bind<GameCameraModel>().AsInterfaces();
        scope.Bind<CameraSwitchingModel>().AsInterfaces();
        scope.Bind<CameraSwitchingController>().AsSelf().NonLazy();
        scope.Bind<GameCameraController>().AsInterfacesAndSelf();
        scope.Bind<GameCameraWorldPositionProvider>().AsInterfaces();
        scope.BindInstance(CameraParticlesConfig.Shipped()).As<ICameraParticlesConfig>();
        scope.Bind<CameraParticleSpawner>().AsInterfacesAndSelf();
    }
}
