using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.Privacy;

/// <summary>Binds the first scene's prompt model, which starts the privacy flow.</summary>
public sealed class DataPrivacyPromptInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<DataPrivacyPromptModel>().AsInterfacesAndSelf();
}
