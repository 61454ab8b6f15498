/*
 * Holds the request facts that LoginRequestedEventPayload copies into its event context, with the
 * login method kept as text.
 */
namespace Pyrelane.Services.Analytics.Payloads.Login;

/// <summary>The facts of a login request.</summary>
public readonly record struct LoginRequestedEventContext(string LoginMethod, string RequestId, DateTime RequestClientTimeUtc,
    string LoginId, IReadOnlyDictionary<string, object?>? ExtraData)
{
    /// <summary>
    /// Stores the enum by member name, so LoginMethod.GameCenter becomes "GameCenter".
    /// </summary>
    public LoginRequestedEventContext(LoginMethod loginMethod, string requestId, DateTime requestClientTimeUtc, string loginId,
        IReadOnlyDictionary<string, object?>? extraData)
        : this(loginMethod.ToString(), requestId, requestClientTimeUtc, loginId, extraData)
    {
    }
}
