namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>The sign-in kinds a build may support.</summary>
public enum SupportedAuthType
{
    Testing = -1,
    GooglePlayGames = 0,
    AppleTessel = 1,
    Facebook = 2,
}

/// <summary>How a provider is started; read by nothing.</summary>
public enum InitType
{
    Auto = 0,
    Custom = 100,
}

/// <summary>What the last sign-in report said.</summary>
public enum AuthUpdateState
{
    NoUpdate = 0,
    InfoUpdated = 1,
    SwitchedUser = 2,
    LoggedOut = 3,
    UserCancelledException = 4,
    SDKException = 5,
    PackageException = 6,
    UnknownException = 7,
}

public enum PlayerInfoKey
{
    PlayerId = 0,
    AppleGamePlayerId = 1,
    DisplayName = 2,
    ProfileImgUrl = 3,
}

/// <summary>The platform's player as its game-services client reports it.</summary>
public sealed record GameServicesPlayer(string PlayerId, string DisplayName, string ProfileImgUrl);

/// <summary>The signed-in platform player's details.</summary>
public sealed class PlayerInfo
{
    public PlayerInfo(GameServicesPlayer player, bool isAuthenticated)
    {
        Player = new Dictionary<PlayerInfoKey, string>
        {
            [PlayerInfoKey.PlayerId] = player.PlayerId,
            [PlayerInfoKey.DisplayName] = player.DisplayName,
            [PlayerInfoKey.ProfileImgUrl] = player.ProfileImgUrl,
        };
        IsAuthenticated = isAuthenticated;
    }

    public PlayerInfo(string playerId, bool isAuthenticated)
    {
        Player = new Dictionary<PlayerInfoKey, string> { [PlayerInfoKey.PlayerId] = playerId };
        IsAuthenticated = isAuthenticated;
    }

    public IReadOnlyDictionary<PlayerInfoKey, string> Player { get; }

    public bool IsAuthenticated { get; }

    public string PlayerId => Player.GetValueOrDefault(PlayerInfoKey.PlayerId) ?? "";
}

/// <summary>The outcome of one sign-in; a failure travels as the exception, never as a throw.</summary>
public sealed record AuthenticationResultDto(PlayerInfo? PlayerInfo, Exception? Exception)
{
    public AuthenticationResultDto(PlayerInfo playerInfo)
        : this(playerInfo, null)
    {
    }

    public AuthenticationResultDto(Exception exception)
        : this(null, exception)
    {
    }
}

/// <summary>Which sign-in kinds the build registers; the time-out is kept and bounds nothing.</summary>
public sealed record AuthenticationServiceConfig(IReadOnlyList<SupportedAuthType> SupportedAuthTypes, short AuthTimeoutSeconds = 30)
{
    public InitType GetInitType { get; init; } = InitType.Auto;
}

/// <summary>A sign-in report: the player (or none), what changed and the error, if any.</summary>
public delegate void PlayerInfoUpdated(PlayerInfo? playerInfo, AuthUpdateState state, Exception? error);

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

/// <summary>A sign-in provider that can be asked to sign the player in.</summary>
public interface IAuthenticationProvider : IAuthenticationInfoProvider, IDisposable
{
    InitType AuthInitType { get; }

    Task<PlayerInfo> Authenticate();

    Task SignOut();
}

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

/// <summary>The sign-in answers of a platform's game-services client.</summary>
public enum SignInStatus
{
    Success = 0,
    InternalError = 1,
    Canceled = 2,
    Failed = 3,
}

/// <summary>The platform's game-services client: activation, silent and interactive sign-in, and its current user.</summary>
public interface IGameServicesClient
{
    void Activate();

    /// <summary>Asks for a sign-in; the callback comes later, once.</summary>
    void Authenticate(bool silent, Action<SignInStatus> callback);

    bool IsSignedIn { get; }

    GameServicesPlayer? CurrentPlayer { get; }
}
