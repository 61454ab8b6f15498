/*
 * Carries a KSError with the message, so one catch covers the client's failures. The static
 * methods only build exceptions; the caller must throw or return them. Two of them give
 * subclasses, which can be caught by type.
 */
namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>A failed precondition or backend call of the client.</summary>
public class KSException(KSError error, string message) : Exception(message)
{
    public KSException(string message)
        : this(KSError.Unknown, message)
    {
    }

    public KSError Error { get; } = error;

    /// <summary>
    /// Sorts by status: 404 gives BadRequest, 503 gives ServerError. Anything else, such as 302 or
    /// the 0 KSTransport reports when no answer came, gives Unknown.
    /// </summary>
    public static KSException FromWebError(ErrorDto error) => new(
        error.HttpCode switch
        {
            >= 400 and < 500 => KSError.BadRequest,
            >= 500 and < 600 => KSError.ServerError,
            _ => KSError.Unknown,
        },
        $"Error: {error.Message} | Response: {error.Response}");

    public static KSException Unknown() => new("Action failed. Please check the logs for details");

    public static KSNoConnectionException NoConnection() => new("No connection to Keelson");

    public static KSNotAuthenticatedException NotAuthenticated() => new("AccountId is not available");
}
