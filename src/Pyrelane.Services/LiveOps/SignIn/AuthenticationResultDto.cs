namespace Pyrelane.Services.LiveOps.SignIn;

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
