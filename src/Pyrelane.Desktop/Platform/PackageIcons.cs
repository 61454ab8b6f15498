using System.Buffers.Binary;
using SkiaSharp;

namespace Pyrelane.Desktop.Platform;

/// <summary>
/// The emblem in the files the systems' launchers read: a Windows icon (in the program itself), a macOS icon set (in
/// the bundle) and a PNG (beside the Linux launcher). Each holds PNG images of the emblem, drawn from its SVG at every
/// size rather than scaled, so small sizes stay sharp.
/// </summary>
public static class PackageIcons
{
    /// <summary>The sides in a Windows icon; 256 is the largest it can say.</summary>
    public static readonly int[] WindowsSides = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The macOS icon types and their sides, up to the 512-point icon of a high-density screen.</summary>
    public static readonly (string Type, int Side)[] MacTypes = [("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>The side of the Linux launcher's PNG.</summary>
    public const int LinuxSide = 256;

    /// <summary>The emblem as a PNG, <paramref name="side"/> pixels square.</summary>
    public static byte[] Png(int side)
    {
        using var bitmap = WindowIcon.Drawn(side);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A Windows .ico holding a PNG image for each of <see cref="WindowsSides"/>.</summary>
    public static byte[] Ico()
    {
        var images = WindowsSides.Select(Png).ToArray();
        var header = 6 + (16 * images.Length);
        var file = new byte[header + images.Sum(i => i.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)images.Length);
        var offset = header;
        for (var i = 0; i < images.Length; i++)
        {
            var entry = file.AsSpan(6 + (16 * i), 16);
            // A side of 256 does not fit the byte, which says it as 0.
            entry[0] = entry[1] = (byte)(WindowsSides[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            images[i].CopyTo(file, offset);
            offset += images[i].Length;
        }
        return file;
    }

    /// <summary>A macOS .icns holding a PNG image for each of <see cref="MacTypes"/>.</summary>
    public static byte[] Icns()
    {
        var images = MacTypes.Select(t => (t.Type, Png: Png(t.Side))).ToArray();
        var file = new byte[8 + images.Sum(i => 8 + i.Png.Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)file.Length);
        var offset = 8;
        foreach (var (type, png) in images)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(file, offset);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(offset + 4), (uint)(8 + png.Length));
            png.CopyTo(file, offset + 8);
            offset += 8 + png.Length;
        }
        return file;
    }
}
