namespace Pyrelane.Foundation.Optionals;

/// <summary>
/// A value that may be missing, used instead of null. Empty optionals are equal to each other and sort before every
/// present one; a present optional enumerates its one value.
/// </summary>
public interface IOptional<T> : IEquatable<IOptional<T>>, IComparable<IOptional<T>>, IEnumerable<T>
{
    IOptional<T> IfPresent(Action<T> action);

    IOptional<T> IfNotPresent(Action action);

    /// <summary>Calls whichever callback fits, when it is given.</summary>
    IOptional<T> Apply(Action<T>? ifPresent, Action? ifNotPresent);

    bool IsPresent { get; }

    bool IsNotPresent { get; }

    /// <summary>The predicate's answer for the value; false when empty, without calling it.</summary>
    bool Matches(Func<T, bool> predicate);

    T ValueOr(T defaultValue);

    /// <summary>The value, or the callback's result, asked anew on every call.</summary>
    T ValueOr(Func<T> lazyDefaultValue);
}
