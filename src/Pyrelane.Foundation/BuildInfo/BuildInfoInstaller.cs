using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Foundation.BuildInfo;

/// <summary>Binds the build information under all its interfaces; the scope must offer the application facts, preferences and assets.</summary>
public sealed class BuildInfoInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<BuildInfoProvider>().AsInterfaces();
}
