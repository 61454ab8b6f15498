using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Scenes;

/// <summary>Starts the scene chain once the game root has started: on the next frame, as no platform sign-in answers first.</summary>
public sealed class GameRootSceneInitializer(ISceneManagementService scenes, IDispatcher dispatcher, IDisposer disposer)
    : IInitializable
{
    public void Initialize() => dispatcher.EveryUpdate.Take(1).Subscribe(_ => scenes.InitializeGame()).AddTo(disposer);
}
