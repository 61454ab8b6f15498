/*
 * Flips the sign of each number as it passes, so 2.5 comes out as -2.5.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Shell.Extensions;

/// <summary>Small operators on number streams.</summary>
public static class ReactiveExtensions
{
    public static IObservable<double> Negate(this IObservable<double> obs) => obs.Select(value => -value);
}
