/*
 * Adds one flag to the usual message and cause; RetryPolicy.IsRetryableException reads it to
 * choose between another attempt and giving up, so each constructor demands it.
 */
namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>An error of the event-hub transport; transient ones are worth another attempt.</summary>
public class EventHubsException : Exception
{
    public EventHubsException(bool isTransient) => IsTransient = isTransient;

    public EventHubsException(bool isTransient, string message)
        : base(message) => IsTransient = isTransient;

    /// <summary>
    /// Borrows the cause's message, so a null inner throws here.
    /// </summary>
    public EventHubsException(bool isTransient, Exception inner)
        : base(inner.Message, inner) => IsTransient = isTransient;

    public EventHubsException(bool isTransient, string message, Exception inner)
        : base(message, inner) => IsTransient = isTransient;

    public bool IsTransient { get; }
}
