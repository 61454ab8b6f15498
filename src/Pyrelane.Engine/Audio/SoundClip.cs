namespace Pyrelane.Engine.Audio;

/// <summary>
/// A sound held in memory as 16-bit samples at the mixer's rate: mono, or interleaved stereo (left, right...) for music
/// whose width would beat or thin out if folded down to one channel. Sixteen bits are what a sound file holds and
/// what the ear can tell; a 40 s stereo loop takes 7.7 MB so, not the 15 MB it would as floats.
/// </summary>
public sealed class SoundClip
{
    /// <summary>What one step of a 16-bit sample is worth on the scale from -1 to 1.</summary>
    public const float Step = 1f / short.MaxValue;

    /// <summary>A clip of <paramref name="samples"/> from -1 to 1; louder ones are held at full scale, and gaps
    /// (not a number) are silence.</summary>
    public SoundClip(string name, float[] samples, int channels = 1)
        : this(name, Quantised(samples), channels)
    {
    }

    /// <summary>A clip of 16-bit <paramref name="samples"/>, held as given.</summary>
    public SoundClip(string name, short[] samples, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>The samples, each <see cref="Step"/> times its value on the scale from -1 to 1.</summary>
    public short[] Samples { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    /// <summary>How many sample points in time the clip holds, one sample per channel each.</summary>
    public int Frames => Samples.Length / Channels;

    public double Seconds => Frames / (double)Mixer.SampleRate;

    /// <summary>The 16-bit sample nearest <paramref name="value"/> on the scale from -1 to 1.</summary>
    public static short Quantise(double value) =>
        (short)Math.Round(Math.Clamp(double.IsNaN(value) ? 0 : value, -1, 1) * short.MaxValue);

    /// <summary>Sample <paramref name="index"/> on the scale from -1 to 1.</summary>
    public float At(int index) => Samples[index] * Step;

    public override string ToString() => $"{Name} ({Seconds:0.00} s)";

    private static short[] Quantised(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var quantised = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            quantised[i] = Quantise(samples[i]);
        return quantised;
    }
}
