namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>What a sign-in provider tells about its player.</summary>
public interface IAuthenticationInfoProvider
{
    AuthUpdateState LastKnownState { get; }

    bool IsAuthenticated { get; }

    PlayerInfo? AuthenticatedPlayerInfo { get; }

    SupportedAuthType AuthType { get; }

    /// <summary>A subscriber added after the first report hears the last state at once.</summary>
    event PlayerInfoUpdated OnPlayerInfoUpdated;
}
