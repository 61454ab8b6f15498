using System.Buffers.Binary;
using System.Text;
using Pyrelane.Desktop.Platform;
using SkiaSharp;

namespace Pyrelane.Desktop.Tests.Platform;

/// <summary>
/// The icon files the packages carry are kept in the repository, since the Windows icon goes into the program as it
/// is compiled. They must be the emblem as it is drawn now: after a change to it, run these tests once with
/// PYRELANE_REDRAW_ICONS=1 to draw the files anew.
/// </summary>
public sealed class PackageIconsTests
{
    private static readonly string _folder = Path.Combine(Repository.Root, "src", "Pyrelane.Desktop", "Package");

    public PackageIconsTests()
    {
        if (Environment.GetEnvironmentVariable("PYRELANE_REDRAW_ICONS") != "1")
            return;
        File.WriteAllBytes(Path.Combine(_folder, "pyrelane.ico"), PackageIcons.Ico());
        File.WriteAllBytes(Path.Combine(_folder, "pyrelane.icns"), PackageIcons.Icns());
        File.WriteAllBytes(Path.Combine(_folder, "pyrelane.png"), PackageIcons.Png(PackageIcons.LinuxSide));
    }

    [Fact]
    public void The_windows_icon_holds_the_emblem_at_every_size_it_lists()
    {
        var file = File.ReadAllBytes(Path.Combine(_folder, "pyrelane.ico"));
        Assert.Equal([0, 0, 1, 0], file[..4]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var sides = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = file.AsSpan(6 + (16 * i), 16);
            var side = entry[0] == 0 ? 256 : entry[0];
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            AssertEmblem(file.AsSpan(offset, length).ToArray(), side);
            sides.Add(side);
        }
        Assert.Equal(PackageIcons.WindowsSides, sides);
    }

    [Fact]
    public void The_mac_icon_set_holds_the_emblem_up_to_1024_pixels()
    {
        var file = File.ReadAllBytes(Path.Combine(_folder, "pyrelane.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var types = new List<(string, int)>();
        for (var offset = 8; offset < file.Length;)
        {
            var type = Encoding.ASCII.GetString(file, offset, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset + 4));
            var side = PackageIcons.MacTypes.Single(t => t.Type == type).Side;
            AssertEmblem(file.AsSpan(offset + 8, length - 8).ToArray(), side);
            types.Add((type, side));
            offset += length;
        }
        Assert.Equal(PackageIcons.MacTypes, types);
    }

    [Fact]
    public void The_linux_launchers_icon_is_the_emblem()
    {
        AssertEmblem(File.ReadAllBytes(Path.Combine(_folder, "pyrelane.png")), PackageIcons.LinuxSide);
    }

    // Decoded, not compared byte for byte: another machine's encoder may pack the same pixels differently.
    private static void AssertEmblem(byte[] png, int side)
    {
        using var decoded = SKBitmap.Decode(png, new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.NotNull(decoded);
        Assert.Equal((side, side), (decoded.Width, decoded.Height));
        using var drawn = WindowIcon.Drawn(side);
        var (shown, emblem) = (decoded.Bytes, drawn.Bytes);
        var worst = Enumerable.Range(0, shown.Length).Max(i => Math.Abs(shown[i] - emblem[i]));
        Assert.True(worst <= 2, $"the {side}-pixel icon differs from the emblem by up to {worst} in a channel");
    }
}
