namespace Pyrelane.Foundation.Reactive;

/// <summary>The read side of a reactive last-in-first-out stack.</summary>
public interface IReadOnlyReactiveStack<T> : IReadOnlyReactiveContainer<T>;
