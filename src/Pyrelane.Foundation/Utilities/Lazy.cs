namespace Pyrelane.Foundation.Utilities;

/// <summary>A value created on first use.</summary>
public interface ILazy<out T>
{
    T Value { get; }

    /// <summary>Creates the value when it does not exist yet, and returns it.</summary>
    T Initialize();
}

/// <summary>
/// A value created on first use, on the main thread and without a lock. A creation that throws stores nothing, so the
/// next read tries again.
/// </summary>
public class Lazy<T>(Func<T> creationFunction) : ILazy<T>
{
    private Func<T>? _creationFunction = creationFunction ?? throw new ArgumentNullException(nameof(creationFunction));
    private bool _initialized;
    private T _value = default!;

    public virtual T Value => _initialized ? _value : Initialize();

    public virtual T Initialize()
    {
        if (_initialized)
            return _value;
        var value = _creationFunction!();
        // The callback may hold on to large state; once the value exists it is never needed again.
        _creationFunction = null;
        _initialized = true;
        _value = value;
        return value;
    }
}

/// <summary>Makers of lazy values.</summary>
public static class Lazy
{
    public static ILazy<T> From<T>(Func<T> func) => new Lazy<T>(func);

    public static ILazy<T> ToLazy<T>(this Func<T> func) => new Lazy<T>(func);
}
