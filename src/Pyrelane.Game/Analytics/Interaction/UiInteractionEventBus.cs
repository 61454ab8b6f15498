/*
 * Relays each interaction payload to the current subscribers through a subject whose lifetime is
 * tied to the disposer.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.Analytics.Interaction;

/// <inheritdoc />
public sealed class UiInteractionEventBus(IDisposer disposer) : IUiInteractionEventBus<UiInteractionPayload>
{
    private readonly Foundation.Reactive.Subject<UiInteractionPayload> _onEvent = new Foundation.Reactive.Subject<UiInteractionPayload>().AddTo(disposer);

    public IObservable<UiInteractionPayload> OnEvent => _onEvent;

    public void Publish(UiInteractionPayload eventPayload)
    {
        // Rejects null in the publisher's own call, before a listener such as DataSdkAnalytics
        // receives it.
        ArgumentNullException.ThrowIfNull(eventPayload);
        _onEvent.OnNext(eventPayload);
    }
}
