using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Foundation.Lifetimes;

/// <summary>Equips a scope with the owners every object in it registers with.</summary>
public static class DisposerBindingExtensions
{
    /// <summary>
    /// Binds the scope's one <see cref="Disposer"/>, a new <see cref="ICustomLifecycle"/> attached to it for every
    /// request, the scope's <see cref="ISubContextFactory"/> and a collection of disposables of its own. All of them
    /// end with the scope.
    /// </summary>
    public static void BindDisposers(this IScopeBuilder scope, DisposerType type, string optionalIdentifier = "")
    {
        ArgumentNullException.ThrowIfNull(scope);
        ArgumentNullException.ThrowIfNull(optionalIdentifier);
        scope.Bind<IDisposer, Disposer>().AsSelf().WithArguments(type, optionalIdentifier);
        scope.Bind<ICustomLifecycle, CustomLifecycle>().Transient();
        scope.Bind<SubContextFactory>().AsInterfaces();
        scope.Bind<ICollection<IDisposable>, DisposableList>().AsSelf();
    }
}
