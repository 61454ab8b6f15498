using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>
/// Completes at the first sign-in report of the platform's provider, or on the next frame when there is none. The
/// game root waits on it before it starts the scene chain; the sign-in itself is started by the live-operations
/// start order, so the two meet here.
/// </summary>
public sealed class FirstSignInReport
{
    private readonly TaskCompletionSource _reported = new();

    public FirstSignInReport(IAuthenticationService service, FrameDriver frames)
    {
        if (service.TryGetOSTypeProvider() is { } provider)
        {
            PlayerInfoUpdated? once = null;
            once = (_, _, _) =>
            {
                provider.OnPlayerInfoUpdated -= once;
                frames.Post(() => _reported.TrySetResult());
            };
            provider.OnPlayerInfoUpdated += once;
        }
        else
        {
            frames.Post(() => _reported.TrySetResult());
        }
    }

    /// <summary>Completes on the main thread, on the frame after the report.</summary>
    public Task Reported => _reported.Task;
}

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
        if (!scope.HasBinding<AuthenticationServiceConfig>())
            scope.BindInstance(new AuthenticationServiceConfig([SupportedAuthType.GooglePlayGames]));
        scope.BindMethod(s => new AuthenticationService(
            [provider], s.Resolve<AuthenticationServiceConfig>(), s.Resolve<FrameDriver>().SynchronizationContext).AddTo(s.Resolve<IDisposer>()))
            .As<IAuthenticationService>();
        scope.BindMethod(s => new FirstSignInReport(s.Resolve<IAuthenticationService>(), s.Resolve<FrameDriver>())).AsSelf().NonLazy();
    }
}
