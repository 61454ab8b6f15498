/*
 * Keeps one subject per event name, created by the first OnEvent call and shared by later calls
 * with that name, which must match in case.
 */
using System.Reactive;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>The animation's events by name; every stream ends with its owner.</summary>
public sealed class AnimationEventBus(IDisposer disposer) : IAnimationEventsBus
{
    private readonly Dictionary<string, Foundation.Reactive.Subject<Unit>> _streams = new(StringComparer.Ordinal);

    public IObservable<Unit> OnEvent(string eventKey)
    {
        if (!_streams.TryGetValue(eventKey, out var stream))
            _streams[eventKey] = stream = new Foundation.Reactive.Subject<Unit>().AddTo(disposer);
        return stream;
    }

    public void PublishEvent(string eventKey)
    {
        // A name nobody has asked for has no stream, so its event is dropped, not kept for a later
        // listener.
        if (_streams.TryGetValue(eventKey, out var stream))
            stream.OnNext(Unit.Default);
    }
}
