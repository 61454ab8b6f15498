namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>No account id is stored; nothing was sent.</summary>
public sealed class KSNotAuthenticatedException(string message) : KSException(KSError.NotAuthenticated, message);
