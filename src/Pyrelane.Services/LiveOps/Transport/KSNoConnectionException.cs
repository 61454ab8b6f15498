namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>The device is offline; nothing was sent.</summary>
public sealed class KSNoConnectionException(string message) : KSException(KSError.NoConnection, message);
