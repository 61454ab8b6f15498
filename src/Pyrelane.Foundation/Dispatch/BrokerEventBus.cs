using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Foundation.Dispatch;

/// <summary>
/// The event bus over a message broker. Every subscriber receives each event; one that throws is logged, and the
/// publisher carries on as if nothing happened.
/// </summary>
public sealed class BrokerEventBus(MessageBroker broker, IMVPLogger logger) : IEventBus
{
    public void Publish<T>(T evt)
    {
        try
        {
            broker.Publish(evt);
        }
        catch (AggregateException many)
        {
            foreach (var e in many.InnerExceptions)
                Report<T>(e);
        }
        catch (Exception e)
        {
            Report<T>(e);
        }
    }

    public IObservable<T> OnEvent<T>() => broker.Receive<T>();

    private void Report<T>(Exception e) =>
        logger.Log(LogLevel.Error, $"[EventBus] A subscriber of {typeof(T).Name} failed: {e.Message}", e, e.StackTrace);
}
