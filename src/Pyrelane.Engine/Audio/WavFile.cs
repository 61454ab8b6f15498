/*
 * Puts a 44-byte header before a clip's samples in one forward pass, so the stream need not seek.
 */
using System.Text;

namespace Pyrelane.Engine.Audio;

/// <summary>Writes clips as 16-bit PCM WAV, so a synthesised sound can be listened to outside the game.</summary>
public static class WavFile
{
    public static void Write(SoundClip clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(stream);
        // The caller keeps ownership of the stream; disposing the writer only flushes it.
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        var dataBytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 + 24 + 8 of header, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // BinaryWriter is little-endian, as WAV requires.
        foreach (var sample in clip.Samples)
            writer.Write(sample);
    }
}
