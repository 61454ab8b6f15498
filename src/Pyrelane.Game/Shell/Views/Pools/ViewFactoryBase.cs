/*
 * Builds the overloads that set visibility or a parent on top of the one abstract Instantiate, so
 * a subclass decides only where a view comes from and how the disposer ends it.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>The shared forms of the factory operations, over the one that makes a view.</summary>
public abstract class ViewFactoryBase<T> : IViewFactory<T>
    where T : Element
{
    public abstract T Instantiate(IDisposer disposer);

    public T Instantiate(IDisposer disposer, bool visible)
    {
        var view = Instantiate(disposer);
        view.Visible = visible;
        return view;
    }

    public T Instantiate(IDisposer disposer, Element parent)
    {
        // Checked before the view is made, so a null parent fails without leaving a parentless
        // view tied to the disposer.
        ArgumentNullException.ThrowIfNull(parent);
        var view = Instantiate(disposer);
        parent.Add(view);
        return view;
    }

    public T Instantiate(IDisposer disposer, Element parent, bool visible)
    {
        var view = Instantiate(disposer, parent);
        view.Visible = visible;
        return view;
    }
}
