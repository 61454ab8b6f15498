namespace Pyrelane.Services.Analytics.Envelope.AbTesting;

/// <summary>A misuse of the client-side A/B tests.</summary>
public sealed class ClientAbTestingException(string message) : Exception(message);
