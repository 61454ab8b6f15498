using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>How features bind their views: pools and factories; a single view made from its template is <c>BindTemplate</c>.</summary>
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
}
