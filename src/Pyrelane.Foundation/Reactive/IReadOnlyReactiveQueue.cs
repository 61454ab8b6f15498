namespace Pyrelane.Foundation.Reactive;

/// <summary>The read side of a reactive first-in-first-out queue.</summary>
public interface IReadOnlyReactiveQueue<T> : IReadOnlyReactiveContainer<T>;
