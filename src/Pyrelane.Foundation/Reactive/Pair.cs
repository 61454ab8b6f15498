namespace Pyrelane.Foundation.Reactive;

/// <summary>Two consecutive values of a stream.</summary>
public readonly record struct Pair<T>(T Previous, T Current);
