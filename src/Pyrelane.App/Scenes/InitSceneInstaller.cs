using Pyrelane.App.Privacy;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Privacy;

namespace Pyrelane.App.Scenes;

/// <summary>The first scene: the privacy flow, then on to the game root.</summary>
public sealed class InitSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<PrivacyFlowExit>().AsInterfaces();
        scope.Install(new DataPrivacyPromptInstaller());
    }
}
