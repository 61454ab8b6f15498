namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>An entry added to a reactive collection at <paramref name="Index"/>.</summary>
public readonly record struct CollectionAddEvent<T>(int Index, T Value);
