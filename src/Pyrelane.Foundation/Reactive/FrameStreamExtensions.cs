using System.Reactive;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Reactive;

/// <summary>
/// Operators measured in frames of the frame loop. "The next frame" is never the frame that is running: a value
/// that arrives during frame n is delivered in frame n + 1 at the earliest.
/// </summary>
public static class FrameStreamExtensions
{
    /// <summary>One unit at the update of the frame after subscription, then completion.</summary>
    public static IObservable<Unit> NextFrame(this IFrameLoop frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        return new NextFrameStream(frames);
    }

    /// <summary>
    /// Every value, and the completion, <paramref name="frameCount"/> frames later in <paramref name="phase"/>; an
    /// error passes at once. Values still waiting when the subscription ends are never delivered.
    /// </summary>
    public static IObservable<T> DelayFrame<T>(
        this IObservable<T> source, int frameCount, IFrameLoop frames, FramePhase phase = FramePhase.Update)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        var signal = phase == FramePhase.Update ? frames.OnUpdate : frames.OnLateUpdate;
        return new Stream<T>(observer =>
        {
            var pending = new Queue<(long Frame, bool IsValue, T Value)>();
            IDisposable? tick = null;
            var ended = false;

            void Deliver(Unit _)
            {
                while (!ended && pending.TryPeek(out var next) && next.Frame <= frames.FrameCount)
                {
                    pending.Dequeue();
                    if (pending.Count == 0)
                    {
                        tick?.Dispose();
                        tick = null;
                    }

                    if (next.IsValue)
                        observer.OnNext(next.Value);
                    else
                    {
                        ended = true;
                        observer.OnCompleted();
                    }
                }
            }

            void Hold(bool isValue, T value)
            {
                pending.Enqueue((frames.FrameCount + frameCount, isValue, value));
                tick ??= signal.Subscribe(new Relay<Unit>(Deliver, observer.OnError, static () => { }));
            }

            var subscription = source.Subscribe(new Relay<T>(
                value => Hold(true, value),
                error =>
                {
                    ended = true;
                    observer.OnError(error);
                },
                () => Hold(false, default!)));
            return new ActionDisposable(() =>
            {
                ended = true;
                subscription.Dispose();
                tick?.Dispose();
            });
        });
    }

    /// <summary>
    /// A frame debounce: the latest value once <paramref name="frameCount"/> updates have passed without a newer one.
    /// A completion delivers a held value at once, then completes; an error drops it.
    /// </summary>
    public static IObservable<T> DebounceFrames<T>(this IObservable<T> source, int frameCount, IFrameLoop frames)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentOutOfRangeException.ThrowIfLessThan(frameCount, 1);
        return new Stream<T>(observer =>
        {
            var held = false;
            T latest = default!;
            var arrivedIn = 0L;
            IDisposable? tick = null;

            void Stop()
            {
                held = false;
                tick?.Dispose();
                tick = null;
            }

            var subscription = source.Subscribe(new Relay<T>(
                value =>
                {
                    (latest, held, arrivedIn) = (value, true, frames.FrameCount);
                    tick ??= frames.OnUpdate.Subscribe(new Relay<Unit>(
                        _ =>
                        {
                            if (!held || frames.FrameCount - arrivedIn < frameCount)
                                return;
                            var value = latest;
                            Stop();
                            observer.OnNext(value);
                        },
                        observer.OnError,
                        static () => { }));
                },
                error =>
                {
                    Stop();
                    observer.OnError(error);
                },
                () =>
                {
                    var flush = held;
                    Stop();
                    if (flush)
                        observer.OnNext(latest);
                    observer.OnCompleted();
                }));
            return new ActionDisposable(() =>
            {
                subscription.Dispose();
                Stop();
            });
        });
    }
}
