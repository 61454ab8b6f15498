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

/// <summary>Takes each view from a pool, so the owner's end gives it back.</summary>
public sealed class ViewFactoryFromViewPool<T>(IViewPool<T> pool) : ViewFactoryBase<T>
    where T : Element
{
    public override T Instantiate(IDisposer disposer) => pool.Spawn(disposer);
}

/// <summary>Shortcuts over view pools.</summary>
public static class ViewPoolExtensions
{
    public static IViewFactory<T> AsViewFactory<T>(this IViewPool<T> pool)
        where T : Element => new ViewFactoryFromViewPool<T>(pool);
}

/// <summary>One spawned view per id, such as the bubble of each water-station lane.</summary>
public interface IByIdViewPool<TKey, TView>
    where TKey : notnull
    where TView : Element
{
    /// <summary>The view spawned under <paramref name="id"/>, or null.</summary>
    TView? GetView(TKey id);

    /// <summary>Spawns under an id that holds no view; the id is free again when <paramref name="disposer"/> ends.</summary>
    TView Spawn(TKey id, IDisposer disposer);
}

/// <inheritdoc cref="IByIdViewPool{TKey, TView}"/>
public sealed class ByIdViewPool<TKey, TView>(IViewPool<TView> pool) : IByIdViewPool<TKey, TView>
    where TKey : notnull
    where TView : Element
{
    private readonly Dictionary<TKey, TView> _views = [];

    public TView? GetView(TKey id) => _views.GetValueOrDefault(id);

    public TView Spawn(TKey id, IDisposer disposer)
    {
        if (_views.ContainsKey(id))
            throw new ArgumentException($"A {typeof(TView).Name} is already spawned under {id}", nameof(id));
        var view = pool.Spawn(disposer);
        _views[id] = view;
        disposer.OnDisposal(() =>
        {
            if (_views.TryGetValue(id, out var current) && ReferenceEquals(current, view))
                _views.Remove(id);
        });
        return view;
    }
}

/// <summary>How features bind their views: pools, factories and single views made from templates.</summary>
public static class ViewBindings
{
    /// <summary>A pool of <typeparamref name="T"/> found as <see cref="IViewPool{T}"/> only.</summary>
    public static Binder BindViewPool<T>(this IScopeBuilder scope, Func<T> template, int initialSize = 0, int maxSize = int.MaxValue)
        where T : Element =>
        scope.Bind<IViewPool<T>, ViewPool<T>>().WithArguments(new PoolSettings<T>(template, initialSize, maxSize));

    /// <summary>A pool of <typeparamref name="T"/> kept apart from others of its type by <paramref name="id"/>.</summary>
    public static Binder BindViewPoolWithId<T>(this IScopeBuilder scope, Func<T> template, object id, int initialSize = 0)
        where T : Element => scope.BindViewPool(template, initialSize).WithId(id);

    /// <summary>A factory that makes each <typeparamref name="T"/> anew from <paramref name="template"/>.</summary>
    public static Binder BindViewFactory<T>(this IScopeBuilder scope, Func<T> template)
        where T : Element => scope.Bind<IViewFactory<T>, ViewFactory<T>>().WithArguments(template);

    /// <summary>A single view, made from its template on first request; a panel view is found under its own type.</summary>
    public static Binder BindPrefab<T>(this IScopeBuilder scope, Func<T> template)
        where T : Element => scope.BindTemplate(template);
}
