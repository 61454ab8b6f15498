using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>Makes views that live until an owner ends.</summary>
public interface IViewFactory<T>
    where T : Element
{
    T Instantiate(IDisposer disposer);

    T Instantiate(IDisposer disposer, bool visible);

    T Instantiate(IDisposer disposer, Element parent);

    T Instantiate(IDisposer disposer, Element parent, bool visible);
}

/// <summary>Makes each view anew from its template, its members filled by the scope; the owner's end takes it away.</summary>
public sealed class ViewFactory<T>(Func<T> template, IScope scope) : ViewFactoryBase<T>
    where T : Element
{
    public override T Instantiate(IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(disposer);
        var view = template() ?? throw new ScopeException($"The template of {typeof(T).Name} made nothing");
        scope.Inject(view);
        disposer.OnDisposal(() =>
        {
            view.Parent?.Remove(view);
            (view as IDisposable)?.Dispose();
        });
        return view;
    }
}
