namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>A sign-in provider that can be asked to sign the player in.</summary>
public interface IAuthenticationProvider : IAuthenticationInfoProvider, IDisposable
{
    InitType AuthInitType { get; }

    Task<PlayerInfo> Authenticate();

    Task SignOut();
}
