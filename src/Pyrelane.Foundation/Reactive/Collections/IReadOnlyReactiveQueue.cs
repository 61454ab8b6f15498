namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>The read side of a reactive first-in-first-out queue.</summary>
public interface IReadOnlyReactiveQueue<T> : IReadOnlyReactiveContainer<T>;
