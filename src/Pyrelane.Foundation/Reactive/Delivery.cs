using System.Runtime.ExceptionServices;

namespace Pyrelane.Foundation.Reactive;

/// <summary>How our streams hand failures of their subscribers back to whoever delivered the value.</summary>
internal static class Delivery
{
    /// <summary>
    /// Throws what the subscribers of one delivery threw, once all of them have had the value: a single exception
    /// as it was, several as one aggregate in subscription order.
    /// </summary>
    public static void Rethrow(List<Exception>? errors)
    {
        if (errors is null)
            return;
        if (errors.Count == 1)
            ExceptionDispatchInfo.Capture(errors[0]).Throw();
        throw new AggregateException(errors);
    }
}
