using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>Logs in again each time a level scope starts; bound in every level scope.</summary>
public sealed class GameBackendAuthenticationInitializer(IGameBackendAuthenticationService service) : IInitializable
{
    public void Initialize() => service.PerformAuthentication();
}
