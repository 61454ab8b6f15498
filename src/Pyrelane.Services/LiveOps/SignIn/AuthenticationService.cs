using System.Globalization;
using Pyrelane.Services.LiveOps.EnvironmentSetup;

namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>
/// Registers the providers of the supported kinds and runs a sign-in to its end: every outcome, failures included,
/// comes back as a result. The result is handed over on the main thread.
/// </summary>
public sealed class AuthenticationService : IAuthenticationService
{
    private readonly Dictionary<SupportedAuthType, IAuthenticationProvider> _providers = [];
    private readonly SynchronizationContext _mainThread;

    public AuthenticationService(IEnumerable<IAuthenticationProvider> providers, AuthenticationServiceConfig config, SynchronizationContext mainThread)
    {
        _mainThread = mainThread;
        AuthTimeoutSeconds = config.AuthTimeoutSeconds;
        foreach (var provider in providers)
        {
            if (config.SupportedAuthTypes.Contains(provider.AuthType))
                _providers[provider.AuthType] = provider;
        }
    }

    public short AuthTimeoutSeconds { get; }

    public bool TryGetIsAuthenticated(SupportedAuthType authType) =>
        _providers.TryGetValue(authType, out var provider) && provider.IsAuthenticated;

    public bool TryGetProvider(SupportedAuthType authType, out IAuthenticationProvider? provider) =>
        _providers.TryGetValue(authType, out provider);

    public IAuthenticationProvider? TryGetOSTypeProvider() => _providers.GetValueOrDefault(SupportedAuthType.GooglePlayGames);

    public Task<AuthenticationResultDto> AuthenticateAsync() => AuthenticateAsync(SupportedAuthType.GooglePlayGames);

    public async Task<AuthenticationResultDto> AuthenticateAsync(SupportedAuthType authType)
    {
        if (!_providers.TryGetValue(authType, out var provider))
        {
            return new AuthenticationResultDto(new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "AuthenticationService: Provider {0} not found", authType)));
        }

        AuthenticationResultDto result;
        try
        {
            var info = await provider.Authenticate();
            result = info is { IsAuthenticated: true }
                ? new AuthenticationResultDto(info)
                : new AuthenticationResultDto(new InvalidOperationException("AuthenticationService: Authentication failed with Unknown Status"));
        }
#pragma warning disable CA1031 // Every sign-in failure is reported inside the result.
        catch (Exception e)
#pragma warning restore CA1031
        {
            result = new AuthenticationResultDto(e);
        }

        // Only this hop runs inside the platform's answer; the caller resumes on the main thread on a later frame.
        await new ContextSwitch(_mainThread);
        return result;
    }

    public void Dispose()
    {
        foreach (var provider in _providers.Values)
            provider.Dispose();
    }
}
