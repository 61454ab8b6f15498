using System.Security.Cryptography;
using System.Text;
using Pyrelane.Services.LiveOps.GameBackend;

namespace Pyrelane.StandIns.Backend;

/// <summary>
/// The game backend inside the process. A device always gets the same player id, derived from its id; the client
/// counts as logged in before the login's success is reported, as the game relies on. Answers come on a later frame,
/// fail as a connection error while the connectivity switch is off, and can be told to fail.
/// </summary>
public sealed class LocalGameBackend(Action<Action> postToNextFrame, ConnectivitySwitch? connectivity = null) : IGameBackendSdk
{
    private GameBackendErrorCode? _failure;
    private int _failuresLeft;

    public bool IsClientLoggedIn { get; private set; }

    public int Logins { get; private set; }

    /// <summary>Makes the next <paramref name="times"/> logins fail with <paramref name="code"/>.</summary>
    public void Fail(GameBackendErrorCode code, int times = 1)
    {
        _failure = code;
        _failuresLeft = times;
    }

    /// <summary>Forgets the login, as a backend that expired it would.</summary>
    public void DropLogin() => IsClientLoggedIn = false;

    public Task<string> LoginWithDevice(string deviceId, string deviceModel, string operatingSystem, bool createAccount)
    {
        Logins++;
        var answer = new TaskCompletionSource<string>();
        var failure = connectivity is { IsOn: false } ? GameBackendErrorCode.ConnectionError : TakeFailure();
        postToNextFrame(() =>
        {
            if (failure is { } code)
            {
                answer.SetException(new GameBackendException(code, $"Login failed: {code}", $"Stand-in game backend: login failed with {code}"));
                return;
            }

            IsClientLoggedIn = true;
            answer.SetResult(PlayerId(deviceId));
        });
        return answer.Task;
    }

    public static string PlayerId(string deviceId) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)))[..16];

    private GameBackendErrorCode? TakeFailure()
    {
        if (_failure is not { } code || _failuresLeft <= 0)
            return null;
        if (--_failuresLeft == 0)
            _failure = null;
        return code;
    }
}
