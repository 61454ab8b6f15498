namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>A key removed from a reactive dictionary.</summary>
public readonly record struct DictionaryRemoveEvent<TKey, TValue>(TKey Key, TValue Value);
