namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>An entry of a reactive collection replaced by another.</summary>
public readonly record struct CollectionReplaceEvent<T>(int Index, T OldValue, T NewValue);
