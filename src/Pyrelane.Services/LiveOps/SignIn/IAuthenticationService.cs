namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>The registered sign-in providers, one per kind.</summary>
public interface IAuthenticationService : IDisposable
{
    bool TryGetIsAuthenticated(SupportedAuthType authType);

    bool TryGetProvider(SupportedAuthType authType, out IAuthenticationProvider? provider);

    /// <summary>The provider of the device's platform, or null.</summary>
    IAuthenticationProvider? TryGetOSTypeProvider();

    Task<AuthenticationResultDto> AuthenticateAsync(SupportedAuthType authType);

    Task<AuthenticationResultDto> AuthenticateAsync();
}
