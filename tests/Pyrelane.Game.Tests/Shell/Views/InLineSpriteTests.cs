/*
 * Checks the exact text of an inline sprite tag, that tints give different tags, and that asking
 * again for a known tag allocates no memory.
 */
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Tests.Shell.Views;

public sealed class InLineSpriteTests
{
    [Fact]
    public void Each_earnings_tag_is_written_once_and_handed_out_again_as_it_stands()
    {
        Assert.Equal("<sprite=\"" + InLineSprite.InLineSpriteSheetName + "\" name=\"CashIdleCity\" tint=1>", InLineSprite.Get(InlineSpriteTag.CashIdleCity, 1));
        Assert.NotEqual(InLineSprite.Get(InlineSpriteTag.CashIdleCity, 0), InLineSprite.Get(InlineSpriteTag.CashIdleCity, 1));

        // Both tags are asked for once before measuring, so the cost of first writing them stays
        // out of the count.
        var tags = (InLineSprite.Get(InlineSpriteTag.CashCapitalCity, 0), InLineSprite.Get(InlineSpriteTag.CashCapitalCity, 1));

        // The counter covers this thread only, so tests running on other threads do not add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            tags = (InLineSprite.Get(InlineSpriteTag.CashCapitalCity, 0), InLineSprite.Get(InlineSpriteTag.CashCapitalCity, 1));

        // Written anew, every vehicle back at its bay made its earning's tag again: about 150 bytes each time.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.EndsWith("tint=1>", tags.Item2, StringComparison.Ordinal);
    }
}
