using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>Binds the tree models' factory and the builders; the scope must offer a ticker.</summary>
public sealed class BehaviourTreeSystemInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<BehaviourTreeModel.Factory>().AsSelf();
        scope.Bind<BehaviourTreeBuilderFactory>().AsInterfaces();
    }
}
