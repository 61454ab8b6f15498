namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>The value of an existing key of a reactive dictionary written anew.</summary>
public readonly record struct DictionaryReplaceEvent<TKey, TValue>(TKey Key, TValue OldValue, TValue NewValue);
