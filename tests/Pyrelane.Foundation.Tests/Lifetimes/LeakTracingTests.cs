/*
 * Pins down the names given to lifecycles from their creation stack: label, file, line and a
 * running number per place. MadeHere supplies the stacks, and a dictionary shared by its calls
 * carries the count.
 */
using System.Diagnostics;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Tests.Lifetimes;

public sealed class LeakTracingTests
{
    [Fact]
    public void Names_a_lifecycle_after_its_line_and_counts_lifecycles_made_there()
    {
        var labels = new Dictionary<string, int>();

        var first = MadeHere(labels);
        var second = MadeHere(labels);

        Assert.Matches(@"^CustomLifecycle_LeakTracingTests\.cs:\d+:0$", first);
        Assert.Equal(first[..^1] + "1", second);
    }

    [Fact]
    public void An_empty_stack_gets_the_fallback_name() =>
        Assert.Equal("CustomLifecycle_X", new StackTrace([]).GetName("CustomLifecycle", new Dictionary<string, int>()));

    [Fact]
    public void Replacing_before_tracing_is_installed_leaves_the_lifecycle_as_it_is()
    {
        var lifecycle = CustomLifecycle.Create();
        var original = lifecycle;

        CustomLifecycleDebug.Replace(ref lifecycle, new Disposer(new RecordingLogger(), DisposerType.Level));

        Assert.Same(original, lifecycle);
    }

    /// <summary>
    /// Skipping no frames keeps MadeHere itself on top, so both calls report one line and differ
    /// only in the number.
    /// </summary>
    private static string MadeHere(Dictionary<string, int> labels) =>
        new StackTrace(0, true).GetName("CustomLifecycle", labels);
}
