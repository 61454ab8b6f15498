namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>An entry removed from a reactive collection at <paramref name="Index"/>.</summary>
public readonly record struct CollectionRemoveEvent<T>(int Index, T Value);
