namespace Pyrelane.Foundation.Utilities;

/// <summary>The reverse of the natural order of <typeparamref name="T"/>, one shared comparer per type.</summary>
public static class ComparerHelper<T>
{
    private static IComparer<T>? _inverse;

    public static IComparer<T> Inverse => _inverse ??= new InverseComparer();

    private sealed class InverseComparer : IComparer<T>
    {
        public int Compare(T? x, T? y) => Comparer<T>.Default.Compare(y, x);
    }
}
