namespace Pyrelane.Foundation.Utilities;

/// <summary>The declared values of an enumeration, as something that can be injected.</summary>
public interface IEnumIterator<out T>
{
    IEnumerable<T> Iterator { get; }
}

/// <summary>
/// The declared values of <typeparamref name="T"/>: one entry per name, ordered by their numbers taken as unsigned,
/// so negative members come last.
/// </summary>
public sealed class EnumIterator<T> : IEnumIterator<T>
    where T : struct, Enum
{
    private readonly T[] _values = Enum.GetValues<T>();

    public IEnumerable<T> Iterator => _values.AsReadOnly();
}
