using System.Reactive.Disposables;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Scopes;

/// <summary>Makes child scopes of the scope it is bound in.</summary>
public interface ISubContextFactory
{
    /// <summary>
    /// Builds a child scope filled by <typeparamref name="TInstaller"/>; each argument is bound in it under its own type
    /// and its interfaces. A failure while it is built is logged, the half-built scope is torn down and the failure
    /// reaches the caller.
    /// </summary>
    ISubContext Create<TInstaller>(params object[] arguments)
        where TInstaller : class, IInstaller;
}

/// <summary>Makes the child scopes of one scope and ends those still alive when that scope ends.</summary>
public sealed class SubContextFactory(IScope parent, IMVPLogger logger) : ISubContextFactory, IDisposable
{
    private readonly List<SubContext> _live = [];

    /// <summary>How many child scopes made here are alive.</summary>
    public int LiveCount => _live.Count;

    public ISubContext Create<TInstaller>(params object[] arguments)
        where TInstaller : class, IInstaller
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var name = typeof(TInstaller).Name;
        var subContext = new SubContext(new DisposableList(e => logger.Log(
            LogLevel.Error, $"[SubContext] {name}: tearing down failed", e, e.StackTrace)));
        Scope child;
        try
        {
            child = parent.CreateChild(name, scope =>
            {
                scope.BindDisposers(DisposerType.SubContext, name);
                scope.BindInstance(subContext).As<ISubContextDisposer>();
                foreach (var argument in arguments)
                    scope.BindInstance(argument).AsInterfacesAndSelf();
                scope.Install<TInstaller>();
            });
        }
        catch (Exception e)
        {
            logger.Log(LogLevel.Error, $"[SubContext] {name} could not be built", e, e.StackTrace);
            throw;
        }
        subContext.Add(Disposable.Create(() =>
        {
            _live.Remove(subContext);
            child.Dispose();
        }));
        _live.Add(subContext);
        return subContext;
    }

    public void Dispose()
    {
        foreach (var subContext in _live.ToArray())
            subContext.Dispose();
        _live.Clear();
    }
}
