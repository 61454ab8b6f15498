using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Extensions;

/// <summary>The ways installers bind configuration and debug-only classes; a view made from a template is <c>BindTemplate</c>.</summary>
public static class BindingExtensions
{
    /// <summary>A configuration object found under <typeparamref name="T"/>.</summary>
    public static Binder BindConfig<T>(this IScopeBuilder scope, T config)
        where T : class => scope.BindInstance(config);

    /// <summary>A configuration object found under every interface it implements.</summary>
    public static Binder BindInterfacesToConfig<T>(this IScopeBuilder scope, T config)
        where T : class => scope.BindInstance((object)config).AsInterfaces();

    /// <summary>
    /// In a debug build, <typeparamref name="T"/> found under its interfaces and itself; in any other build nothing is
    /// bound and null is returned, so the caller's lifetime call is skipped with <c>?.</c>.
    /// </summary>
    public static Binder? BindDebug<T>(this IScopeBuilder scope, IBuildInfoProvider buildInfo)
        where T : class => buildInfo.IsDebugBuild ? scope.Bind<T>().AsInterfacesAndSelf() : null;
}
