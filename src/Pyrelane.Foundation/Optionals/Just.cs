/*
 * Holds one value for life and answers each optional call from it directly, with no check for
 * presence. Callbacks for the empty case are ignored, as are the defaults passed to ValueOr.
 * Equality and ordering question the other optional through its interface, so they work against an
 * empty one without knowing its class.
 */
using System.Collections;

namespace Pyrelane.Foundation.Optionals;

/// <summary>
/// An optional that holds a value, possibly an absent reference. Made by <see cref="Optional.Of{T}"/>; a class, so the
/// calls that hand the optional back return it as it is rather than boxing a copy.
/// </summary>
public sealed class Just<T> : IOptional<T>
{
    private readonly T _value;

    internal Just(T value) => _value = value;

    public override bool Equals(object? obj) => obj is IOptional<T> other && Equals(other);

    /// <summary>
    /// Uses the same default comparer as Equals, so equal values hash alike; a held null gives 0.
    /// </summary>
    public override int GetHashCode() => _value is null ? 0 : EqualityComparer<T>.Default.GetHashCode(_value);

    public IOptional<T> IfPresent(Action<T> action)
    {
        action(_value);
        return this;
    }

    public IOptional<T> IfNotPresent(Action action) => this;

    public IOptional<T> Apply(Action<T>? ifPresent, Action? ifNotPresent)
    {
        ifPresent?.Invoke(_value);
        return this;
    }

    public bool IsPresent => true;

    public bool IsNotPresent => false;

    public bool Matches(Func<T, bool> predicate) => predicate(_value);

    public T ValueOr(T defaultValue) => _value;

    public T ValueOr(Func<T> lazyDefaultValue) => _value;

    public bool Equals(IOptional<T>? other)
    {
        var value = _value;
        // An empty optional answers false without running the lambda, so a held null equals
        // another held null but not an empty optional.
        return other is not null && other.Matches(v => EqualityComparer<T>.Default.Equals(value, v));
    }

    /// <summary>
    /// A new enumerator per call, since each keeps its own position.
    /// </summary>
    public IEnumerator<T> GetEnumerator() => new SingleEnumerator(_value);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public int CompareTo(IOptional<T>? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        // Here _value only fills the parameter, as a present optional returns its own value. 3
        // against 5 gives a negative result, 3 against empty gives 1.
        return other.IsPresent ? Comparer<T>.Default.Compare(_value, other.ValueOr(_value)) : 1;
    }

    private sealed class SingleEnumerator(T value) : IEnumerator<T>
    {
        private bool _moved;

        public T Current => value;

        object? IEnumerator.Current => value;

        public bool MoveNext()
        {
            if (_moved)
                return false;
            _moved = true;
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
