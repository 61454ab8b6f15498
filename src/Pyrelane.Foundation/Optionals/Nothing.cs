using System.Collections;

namespace Pyrelane.Foundation.Optionals;

/// <summary>An optional without a value. All of one <typeparamref name="T"/> are interchangeable.</summary>
public readonly struct Nothing<T> : IOptional<T>
{
    public override bool Equals(object? obj) => obj is IOptional<T> other && Equals(other);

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

    public bool Equals(IOptional<T>? other) => other is not null && other.IsNotPresent;

    public IEnumerator<T> GetEnumerator() => new EmptyEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public int CompareTo(IOptional<T>? other)
    {
        ArgumentNullException.ThrowIfNull(other);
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
