/*
 * Checks enum helpers on small enums whose values start at zero, start at one or go negative,
 * which is where stepping and ordering differ.
 */
using Pyrelane.Foundation.Utilities;
using SharedEnumHelper = Pyrelane.Foundation.Utilities.Shared.EnumHelper<Pyrelane.Foundation.Tests.Utilities.EnumUtilitiesTests.Signed>;

namespace Pyrelane.Foundation.Tests.Utilities;

public sealed class EnumUtilitiesTests
{
    public enum Abc { A = 0, B = 1, C = 2 }

    public enum FromOne { X = 1, Y = 2 }

    public enum Signed { Minus = -1, Zero = 0, One = 1 }

    public enum Conflict
    {
        [StringRepresentation("SavegameIdConflict")]
        SavegameId,
        PlayTime,
    }

    [Fact]
    public void Neighbours_wrap_through_zero()
    {
        Assert.Equal(Abc.A, Abc.C.Next());
        Assert.Equal(Abc.C, Abc.A.Previous());
        Assert.Equal(Abc.B, Abc.A.Next());
        // Stepping past the last member gives 0 even where no member has that value, while
        // stepping back from the first member, 1, throws.
        Assert.Equal((FromOne)0, FromOne.Y.Next());
        Assert.Throws<InvalidOperationException>(() => FromOne.X.Previous());
        Assert.Equal(FromOne.Y, ((FromOne)0).Previous());
    }

    [Fact]
    public void Declared_values_come_in_unsigned_order_and_the_shared_array_is_built_once()
    {
        // Values are compared as unsigned, so -1 has the largest bit pattern and comes last.
        Assert.Equal([Signed.Zero, Signed.One, Signed.Minus], EnumHelper<Signed>.Iterator);
        Assert.Equal([Signed.Zero, Signed.One, Signed.Minus], SharedEnumHelper.Iterator);
        Assert.Same(SharedEnumHelper.Iterator, SharedEnumHelper.Iterator);
    }

    [Fact]
    public void A_member_gives_its_attached_text_or_none()
    {
        Assert.Equal("SavegameIdConflict", Conflict.SavegameId.GetStringRepresentation());
        Assert.Null(Conflict.PlayTime.GetStringRepresentation());
    }
}
