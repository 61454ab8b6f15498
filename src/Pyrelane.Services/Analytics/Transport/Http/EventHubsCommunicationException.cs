namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>No HTTP status came back: the network, name resolution or connection failed.</summary>
public sealed class EventHubsCommunicationException(string message, Exception inner) : EventHubsException(true, message, inner);
