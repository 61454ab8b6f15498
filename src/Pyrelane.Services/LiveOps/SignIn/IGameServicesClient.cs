namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>The platform's game-services client: activation, silent and interactive sign-in, and its current user.</summary>
public interface IGameServicesClient
{
    void Activate();

    /// <summary>Asks for a sign-in; the callback comes later, once.</summary>
    void Authenticate(bool silent, Action<SignInStatus> callback);

    bool IsSignedIn { get; }

    GameServicesPlayer? CurrentPlayer { get; }
}
