namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>An entry moved within a reactive collection.</summary>
public readonly record struct CollectionMoveEvent<T>(int OldIndex, int NewIndex, T Value);
