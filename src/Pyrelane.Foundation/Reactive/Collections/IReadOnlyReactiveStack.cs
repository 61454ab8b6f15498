namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>The read side of a reactive last-in-first-out stack.</summary>
public interface IReadOnlyReactiveStack<T> : IReadOnlyReactiveContainer<T>;
