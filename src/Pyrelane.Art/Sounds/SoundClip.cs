/*
 * Holds one sound in memory, works out its frame count and length from the sample array, and
 * writes that array out behind a 44-byte WAV header.
 */
namespace Pyrelane.Art.Sounds;

/// <summary>A sound as interleaved stereo samples from −1 to 1 at <see cref="SampleRate"/>.</summary>
public sealed class SoundClip(string name, float[] samples)
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    /// <summary>
    /// A frame is one left and one right sample, so 96000 samples give 48000 frames, one second.
    /// </summary>
    public int Frames => Samples.Length / Channels;

    public TimeSpan Length => TimeSpan.FromSeconds(Frames / (double)SampleRate);

    /// <summary>Writes the clip as a 16-bit PCM WAV file.</summary>
    public void WriteWav(Stream stream)
    {
        // The caller keeps ownership of the stream; disposing the writer only flushes it.
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        var dataBytes = Samples.Length * 2;
        // The u8 literals go out as bare bytes, where a string would gain a length prefix.
        writer.Write("RIFF"u8);
        // Counts what follows this field: the 44-byte header less its first 8 bytes, plus the
        // samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * Channels * 2);
        writer.Write((short)(Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps louder samples from wrapping in the cast; 1 becomes 32767 and −1
        // becomes −32767.
        foreach (var sample in Samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
