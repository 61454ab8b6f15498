/*
 * Classifies a KSException, so callers can branch on the cause without parsing its message.
 */
namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>The client's error codes.</summary>
public enum KSError
{
    Unknown = 0,
    NoConnection = 100,
    BadRequest = 101,
    ServerError = 102,
    NotAuthenticated = 201,
}
