using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Pyrelane.Desktop.Platform;

namespace Pyrelane.Desktop.Tests.Platform;

/// <summary>A refused display request is read as the X library lays it out, and named in the log.</summary>
public sealed class DisplayErrorsTests
{
    [Theory]
    [InlineData(3, 40, 0, "with BadWindow", "request 40.0")]
    [InlineData(9, 62, 0, "with BadDrawable", "request 62.0")]
    [InlineData(161, 140, 7, "with error 161", "request 140.7")]
    public void A_refusal_is_read_from_the_libraries_layout_and_named(byte code, byte request, byte minor, string name, string requestText)
    {
        // The X library's 64-bit layout: type, display pointer, resource, serial, then the three codes as bytes.
        var bytes = new byte[Marshal.SizeOf<DisplayErrors.XErrorEvent>()];
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(0), 0);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(16), 0x1e00007);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(24), 4711);
        (bytes[32], bytes[33], bytes[34]) = (code, request, minor);

        var sentence = DisplayErrors.Describe(MemoryMarshal.Read<DisplayErrors.XErrorEvent>(bytes));

        Assert.Contains(name, sentence, StringComparison.Ordinal);
        Assert.Contains(requestText, sentence, StringComparison.Ordinal);
        Assert.Contains("resource 0x1e00007", sentence, StringComparison.Ordinal);
        Assert.EndsWith("the game goes on", sentence, StringComparison.Ordinal);
    }
}
