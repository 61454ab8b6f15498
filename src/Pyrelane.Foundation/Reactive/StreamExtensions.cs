using System.Reactive;
using System.Reactive.Concurrency;

namespace Pyrelane.Foundation.Reactive;

/// <summary>General stream operators that the library lacks or gets wrong for us.</summary>
public static class StreamExtensions
{
    /// <summary>Every value replaced by the unit value: the stream as a bare signal.</summary>
    public static IObservable<Unit> AsUnit<T>(this IObservable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new Stream<Unit>(observer => source.Subscribe(new Relay<T>(
            _ => observer.OnNext(Unit.Default), observer.OnError, observer.OnCompleted)));
    }

    /// <summary>From the second value on, each value together with the one before it.</summary>
    public static IObservable<Pair<T>> Pairwise<T>(this IObservable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new Stream<Pair<T>>(observer =>
        {
            var hasPrevious = false;
            T previous = default!;
            return source.Subscribe(new Relay<T>(
                value =>
                {
                    var pair = new Pair<T>(previous, value);
                    var deliver = hasPrevious;
                    // Remembered before delivery, so a value written back from inside it pairs with this one.
                    (previous, hasPrevious) = (value, true);
                    if (deliver)
                        observer.OnNext(pair);
                },
                observer.OnError,
                observer.OnCompleted));
        });
    }

    /// <summary>
    /// Lets a value through at once, then ignores every value until <paramref name="duration"/> has passed on
    /// <paramref name="scheduler"/>; the next value after that passes at once again. Unlike a debounce, nothing is
    /// held back and delivered late.
    /// </summary>
    public static IObservable<T> ThrottleFirst<T>(this IObservable<T> source, TimeSpan duration, IScheduler scheduler)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentOutOfRangeException.ThrowIfLessThan(duration, TimeSpan.Zero);
        return new Stream<T>(observer =>
        {
            IDisposable? window = null;
            var subscription = source.Subscribe(new Relay<T>(
                value =>
                {
                    if (window is not null)
                        return;
                    window = scheduler.Schedule(duration, () => window = null);
                    observer.OnNext(value);
                },
                observer.OnError,
                observer.OnCompleted));
            return new ActionDisposable(() =>
            {
                subscription.Dispose();
                window?.Dispose();
            });
        });
    }
}
