/*
 * Checks how the event bus routes events by type and isolates failing subscribers, over a fresh
 * broker and a recording logger for each test. Delivery happens inside Publish, so the assertions
 * follow it directly with no frame in between.
 */
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Foundation.Tests.Dispatch;

public sealed class BrokerEventBusTests
{
    private readonly RecordingLogger _logger = new();
    private readonly BrokerEventBus _bus;

    public BrokerEventBusTests() => _bus = new BrokerEventBus(new MessageBroker(), _logger);

    private record Pressed(string Button) : IEvent;

    private record Special(string Button) : Pressed(Button);

    private interface IEvent;

    [Fact]
    public void An_event_reaches_subscribers_of_its_exact_type_from_their_subscription_on()
    {
        _bus.Publish(new Pressed("early"));
        var pressed = new List<string>();
        var asBase = 0;
        using var a = _bus.OnEvent<Pressed>().Subscribe(p => pressed.Add(p.Button));
        using var b = _bus.OnEvent<IEvent>().Subscribe(_ => asBase++);

        _bus.Publish(new Pressed("shop"));
        _bus.Publish(new Special("as derived"));
        // The type argument at the call decides the route, not the object's own type: the inferred
        // Special above misses the Pressed subscriber, while the same kind of object published as
        // Pressed reaches it.
        _bus.Publish<Pressed>(new Special("as base"));

        Assert.Equal(["shop", "as base"], pressed);
        Assert.Equal(0, asBase);
    }

    [Fact]
    public void Each_failing_subscriber_is_logged_and_the_others_still_receive_the_event()
    {
        var received = 0;
        using var a = _bus.OnEvent<Pressed>().Subscribe(_ => throw new InvalidOperationException("first"));
        using var b = _bus.OnEvent<Pressed>().Subscribe(_ => received++);
        using var c = _bus.OnEvent<Pressed>().Subscribe(_ => throw new InvalidOperationException("third"));

        _bus.Publish(new Pressed("x"));
        _bus.Publish(new Pressed("y"));

        Assert.Equal(2, received);
        // Two failing subscribers times two events gives four errors; a subscriber dropped after
        // its first failure would leave only two.
        Assert.Equal(4, _logger.Errors.Count());
        // Subscribers are called in the order they joined, so the second line belongs to the third
        // subscriber's first failure.
        Assert.Contains("third", _logger.Lines[1].Exception!.Message);
    }
}
