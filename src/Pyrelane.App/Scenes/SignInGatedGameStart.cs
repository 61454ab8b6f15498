using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.SignIn;

namespace Pyrelane.App.Scenes;

/// <summary>
/// Starts the scene chain once the platform sign-in has made its first report, or on the next frame when there is no
/// provider: the game root's start waits for the player to be known.
/// </summary>
public sealed class SignInGatedGameStart(
    FirstSignInReport report, Game.Shell.Scenes.ISceneManagementService scenes, Foundation.Dispatch.IDispatcher dispatcher, IDisposer disposer)
    : IInitializable
{
    public void Initialize() => dispatcher.EveryUpdate.Where(_ => report.Reported.IsCompleted).Take(1)
        .Subscribe(_ => scenes.InitializeGame()).AddTo(disposer);
}
