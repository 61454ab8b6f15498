namespace Pyrelane.Services.LiveOps;

/// <summary>The client's error codes.</summary>
public enum KSError
{
    Unknown = 0,
    NoConnection = 100,
    BadRequest = 101,
    ServerError = 102,
    NotAuthenticated = 201,
}

/// <summary>A failed precondition or backend call of the client.</summary>
public class KSException(KSError error, string message) : Exception(message)
{
    public KSException(string message)
        : this(KSError.Unknown, message)
    {
    }

    public KSError Error { get; } = error;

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

/// <summary>The device is offline; nothing was sent.</summary>
public sealed class KSNoConnectionException(string message) : KSException(KSError.NoConnection, message);

/// <summary>No account id is stored; nothing was sent.</summary>
public sealed class KSNotAuthenticatedException(string message) : KSException(KSError.NotAuthenticated, message);
