namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>A key added to a reactive dictionary.</summary>
public readonly record struct DictionaryAddEvent<TKey, TValue>(TKey Key, TValue Value);
