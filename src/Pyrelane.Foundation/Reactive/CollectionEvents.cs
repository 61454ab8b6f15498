namespace Pyrelane.Foundation.Reactive;

/// <summary>An entry added to a reactive collection at <paramref name="Index"/>.</summary>
public readonly record struct CollectionAddEvent<T>(int Index, T Value);

/// <summary>An entry removed from a reactive collection at <paramref name="Index"/>.</summary>
public readonly record struct CollectionRemoveEvent<T>(int Index, T Value);

/// <summary>An entry moved within a reactive collection.</summary>
public readonly record struct CollectionMoveEvent<T>(int OldIndex, int NewIndex, T Value);

/// <summary>An entry of a reactive collection replaced by another.</summary>
public readonly record struct CollectionReplaceEvent<T>(int Index, T OldValue, T NewValue);

/// <summary>A key added to a reactive dictionary.</summary>
public readonly record struct DictionaryAddEvent<TKey, TValue>(TKey Key, TValue Value);

/// <summary>A key removed from a reactive dictionary.</summary>
public readonly record struct DictionaryRemoveEvent<TKey, TValue>(TKey Key, TValue Value);

/// <summary>The value of an existing key of a reactive dictionary written anew.</summary>
public readonly record struct DictionaryReplaceEvent<TKey, TValue>(TKey Key, TValue OldValue, TValue NewValue);

/// <summary>Two consecutive values of a stream.</summary>
public readonly record struct Pair<T>(T Previous, T Current);
