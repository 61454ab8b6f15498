namespace Pyrelane.Foundation.Promises;

/// <summary>A value-less promise that can be cancelled: disposing it while pending means no callback ever runs.</summary>
public interface IDisposablePromise : IPromise, IDisposable;

/// <summary>A promise of a value that can be cancelled.</summary>
public interface IDisposablePromise<out A> : IDisposablePromise, IPromise<A>;

/// <summary>A promise of a value or a typed reason that can be cancelled.</summary>
public interface IDisposablePromise<out A, out E> : IDisposablePromise<A>, IPromise<A, E>;
