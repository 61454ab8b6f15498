namespace Pyrelane.Services.Analytics.Transport;

/// <summary>Takes envelopes in and sends what the cache holds when sending is possible.</summary>
public interface IEventQueue : IDisposable
{
    void Enqueue(string eventName, object? payload, bool excludeMetadata);

    void TryFlush();
}
