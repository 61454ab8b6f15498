/*
 * Answers each optional call as the empty case: callbacks and predicates that need a value are not
 * run, defaults are handed back, and enumeration ends at once. Chained calls return the same
 * instance, which callers reach through Instance because the constructor is private. Equality and
 * order mirror those of Just, so both sides agree whichever is asked.
 */
using System.Collections;

namespace Pyrelane.Foundation.Optionals;

/// <summary>
/// An optional without a value: one shared instance per <typeparamref name="T"/>, so an absent value and every call on
/// it allocate nothing.
/// </summary>
public sealed class Nothing<T> : IOptional<T>
{
    /// <summary>
    /// One object can serve overlapping enumerations because it has no position to keep.
    /// </summary>
    private static readonly EmptyEnumerator _enumerator = new();

    private Nothing()
    {
    }

    /// <summary>The one absent value of <typeparamref name="T"/>.</summary>
    public static Nothing<T> Instance { get; } = new();

    public override bool Equals(object? obj) => obj is IOptional<T> other && Equals(other);

    /// <summary>
    /// Depends on T alone, so empty optionals that are equal also hash alike.
    /// </summary>
    public override int GetHashCode() => typeof(T).GetHashCode();

    public IOptional<T> IfPresent(Action<T> action) => this;

    public IOptional<T> IfNotPresent(Action action)
    {
        action();
        return this;
    }

    public IOptional<T> Apply(Action<T>? ifPresent, Action? ifNotPresent)
    {
        ifNotPresent?.Invoke();
        return this;
    }

    public bool IsPresent => false;

    public bool IsNotPresent => true;

    public bool Matches(Func<T, bool> predicate) => false;

    public T ValueOr(T defaultValue) => defaultValue;

    public T ValueOr(Func<T> lazyDefaultValue) => lazyDefaultValue();

    /// <summary>
    /// Asks for presence rather than comparing references; a null argument is not an empty optional
    /// and gives false.
    /// </summary>
    public bool Equals(IOptional<T>? other) => other is not null && other.IsNotPresent;

    public IEnumerator<T> GetEnumerator() => _enumerator;

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public int CompareTo(IOptional<T>? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        // The -1 against a present optional is the counterpart of the 1 that Just returns against
        // an empty one, which sorting relies on.
        return other.IsPresent ? -1 : 0;
    }

    private sealed class EmptyEnumerator : IEnumerator<T>
    {
        public T Current => default!;

        object? IEnumerator.Current => Current;

        public bool MoveNext() => false;

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
