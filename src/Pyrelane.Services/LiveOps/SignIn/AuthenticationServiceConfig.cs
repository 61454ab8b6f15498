namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>Which sign-in kinds the build registers; the time-out is kept and bounds nothing.</summary>
public sealed record AuthenticationServiceConfig(IReadOnlyList<SupportedAuthType> SupportedAuthTypes, short AuthTimeoutSeconds = 30)
{
    public InitType GetInitType { get; init; } = InitType.Auto;
}
