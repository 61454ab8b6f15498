using System.Reactive;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Reactive;

/// <summary>
/// One unit at the update of the frame after subscription, then completion. A subscription is one object that listens
/// to the update itself: behaviour trees and walks wait for the next frame many times a second, and each wait made a
/// handful of closures and relays before.
/// </summary>
internal sealed class NextFrameStream(IFrameLoop frames) : IObservable<Unit>
{
    public IDisposable Subscribe(IObserver<Unit> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        var wait = new Wait(frames, observer);
        wait.Tick = frames.OnUpdate.Subscribe(wait);
        return wait;
    }

    private sealed class Wait(IFrameLoop frames, IObserver<Unit> observer) : IObserver<Unit>, IDisposable
    {
        private readonly long _subscribedIn = frames.FrameCount;
        private bool _done;

        public IDisposable? Tick { get; set; }

        public void OnNext(Unit value)
        {
            if (_done || frames.FrameCount <= _subscribedIn)
                return;
            _done = true;
            Tick?.Dispose();
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
        }

        public void OnError(Exception error) => observer.OnError(error);

        public void OnCompleted() => observer.OnCompleted();

        public void Dispose()
        {
            _done = true;
            Tick?.Dispose();
        }
    }
}
