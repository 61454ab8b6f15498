namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>The event hub's token ran out before a batch was posted; the batch is kept for the next token.</summary>
public sealed class EndpointExpiredException() : Exception("The event hub's token has expired");
