using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.Envelope.Progress;

namespace Pyrelane.Services.Analytics.Installers;

/// <summary>
/// Binds the progress metadata into the game-root scope and registers it at once. The scope must offer the savegame's
/// progress figures and its permanent offers.
/// </summary>
public sealed class ProgressMetadataInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<PermanentOffersProgressMetadataProvider>().AsInterfaces();
        scope.Bind<ProgressMetadataService>().AsInterfaces();
        scope.Bind<MetadataRegistrationModel>().AsSelf().NonLazy();
    }
}
