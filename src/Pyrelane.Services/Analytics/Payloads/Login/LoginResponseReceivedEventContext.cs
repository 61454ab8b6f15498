/*
 * Holds the answer's facts with their own types; LoginResponseReceivedEventPayload turns the
 * numbers and the time into text.
 */
namespace Pyrelane.Services.Analytics.Payloads.Login;

/// <summary>The facts of a login answer.</summary>
public readonly record struct LoginResponseReceivedEventContext(string LoginMethod, string RequestId, DateTime RequestClientTimeUtc,
    string ResponsePayload, int ResponseCode, long MillisecondsSinceRequest)
{
    /// <summary>
    /// Takes the elapsed time second, while the primary constructor takes it last, so the two
    /// argument orders must not be mixed up.
    /// </summary>
    public LoginResponseReceivedEventContext(LoginMethod loginMethod, long millisecondsSinceRequest, string requestId,
        DateTime requestClientTimeUtc, string responsePayload, int responseCode)
        : this(loginMethod.ToString(), requestId, requestClientTimeUtc, responsePayload, responseCode, millisecondsSinceRequest)
    {
    }
}
