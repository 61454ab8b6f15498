using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>
/// Binds the platform sign-in into the game-root scope, as its first installer: the provider over the platform's
/// game-services client (the scope above binds <see cref="IGameServicesClient"/> and the sign-in configuration),
/// made now so it hears every resume, the service over it, and the first-report signal the game root waits on.
/// </summary>
public sealed class AuthenticationInstaller(IGameServicesClient client, IKeyValueStore store, IDispatcher dispatcher) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        var provider = new GameServicesAuthService(client, store, dispatcher);
        scope.BindInstance(provider).As<IAuthenticationProvider>().As<IAuthenticationInfoProvider>().AsSelf();
        scope.BindInstance(new AuthenticationServiceConfig([SupportedAuthType.GooglePlayGames]));
        scope.BindMethod(s => new AuthenticationService(
            [provider], s.Resolve<AuthenticationServiceConfig>(), s.Resolve<FrameDriver>().SynchronizationContext).AddTo(s.Resolve<IDisposer>()))
            .As<IAuthenticationService>();
        scope.BindMethod(s => new FirstSignInReport(s.Resolve<IAuthenticationService>(), s.Resolve<FrameDriver>())).AsSelf().NonLazy();
    }
}
