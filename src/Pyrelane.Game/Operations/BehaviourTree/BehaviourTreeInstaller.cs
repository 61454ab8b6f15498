using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>For the game scope: one ticker shared by every tree of the game, and the tree system over it.</summary>
public sealed class BehaviourTreeInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<BehaviourTreeTicker>().AsInterfaces();
        scope.Install(new BehaviourTreeSystemInstaller());
    }
}
