namespace Pyrelane.Foundation.Utilities;

/// <summary>Lists kept in the rising order of a number each item carries (when it came), searched by halving.</summary>
public static class OrderedListExtensions
{
    /// <summary>
    /// Where the item of <paramref name="order"/> stands, or would stand, in <paramref name="list"/>, kept rising by
    /// <paramref name="orderOf"/>: the first place whose item's order is not below it.
    /// </summary>
    public static int PlaceOf<T>(this List<T> list, long order, Func<T, long> orderOf)
    {
        var (low, high) = (0, list.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (orderOf(list[middle]) < order)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }
}
