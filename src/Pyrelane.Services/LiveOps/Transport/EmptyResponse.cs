namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>A body that must be empty.</summary>
public sealed record EmptyResponse;
