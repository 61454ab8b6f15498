using System.Reactive.Linq;
using System.Reflection;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Tests.Startup;

public sealed class GenericCodeWarmupTests
{
    private enum Siren
    {
        Off,
        Wailing,
    }

    // What a start's code does: an operator over value types, called through the reactive front.
    private sealed class OverValues
    {
        public static IDisposable Watch(IObservable<Siren> sirens) => sirens.Select(static s => s == Siren.Wailing).Subscribe(static _ => { });
    }

    private sealed class OverReferences
    {
        public static IDisposable Watch(IObservable<string> names) => names.Select(static n => n.Trim()).Subscribe(static _ => { });
    }

    [Fact]
    public void An_operator_over_an_enum_is_compiled_through_to_the_observer_that_its_subscription_makes()
    {
        var compiled = GenericCodeWarmup.Warm([typeof(OverValues)]);

        Assert.Contains(compiled, static m => m.Name == "Select" && Over<Siren, bool>(m) && m.DeclaringType == typeof(Observable));
        // The front hands the call to its one implementation, and the operator's class and its observer come with it.
        Assert.Contains(compiled, static m => m.Name == "Select" && Over<Siren, bool>(m) && m.DeclaringType != typeof(Observable));
        Assert.Contains(compiled, static m => m.Name == "OnNext" && m.DeclaringType!.GetGenericArguments().SequenceEqual([typeof(Siren), typeof(bool)]));
    }

    [Fact]
    public void Code_shared_by_reference_types_is_left_to_the_ahead_image()
    {
        Assert.Empty(GenericCodeWarmup.Warm([typeof(OverReferences)]));
    }

    private static bool Over<TSource, TResult>(MethodBase method) =>
        method is MethodInfo { IsGenericMethod: true } generic && generic.GetGenericArguments().SequenceEqual([typeof(TSource), typeof(TResult)]);
}
