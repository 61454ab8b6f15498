namespace Pyrelane.Foundation.Dispatch;

/// <summary>Typed events between features: published under a type, received by the subscribers of that type.</summary>
public interface IEventBus
{
    /// <summary>Delivers <paramref name="evt"/> at once to everyone subscribed to <typeparamref name="T"/>.</summary>
    void Publish<T>(T evt);

    /// <summary>The events published under exactly <typeparamref name="T"/> from the moment of subscription.</summary>
    IObservable<T> OnEvent<T>();
}
