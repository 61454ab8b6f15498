/*
 * Takes locks on real folders within one process: a second try on a held folder answers null
 * rather than throwing, and disposing the holder frees the folder for the next try.
 */
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Tests.Startup;

public sealed class InstanceLockTests
{
    [Fact]
    public void Only_one_copy_holds_a_folder_until_it_lets_go()
    {
        using var temp = new TempFolder();
        var folder = temp.Open("data");

        var first = InstanceLock.TryAcquire(folder);
        var second = InstanceLock.TryAcquire(folder);
        first?.Dispose();
        // This try must come after first is disposed, or it would meet the same held lock.
        using var third = InstanceLock.TryAcquire(folder);

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.NotNull(third);
    }

    [Fact]
    public void Copies_on_different_folders_do_not_meet()
    {
        using var temp = new TempFolder();

        using var one = InstanceLock.TryAcquire(temp.Open("one"));
        using var other = InstanceLock.TryAcquire(temp.Open("other"));

        Assert.NotNull(one);
        Assert.NotNull(other);
    }
}
