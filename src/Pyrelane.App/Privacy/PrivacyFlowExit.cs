using Pyrelane.Engine.Loop;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.Privacy;

namespace Pyrelane.App.Privacy;

/// <summary>The first scene's way on: once the privacy flow is done, the game root loads.</summary>
public sealed class PrivacyFlowExit(SceneManager scenes) : IPrivacyFlowExit
{
    public void StartGame() => scenes.LoadAsync((int)SceneIndex.GameRoot);
}
