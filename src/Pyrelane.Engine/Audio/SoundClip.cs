namespace Pyrelane.Engine.Audio;

/// <summary>
/// A sound held in memory as samples from -1 to 1 at the mixer's rate: mono, or interleaved stereo (left, right...)
/// for music whose width would beat or thin out if folded down to one channel.
/// </summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, int channels = 1)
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

    public float[] Samples { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    /// <summary>How many sample points in time the clip holds, one sample per channel each.</summary>
    public int Frames => Samples.Length / Channels;

    public double Seconds => Frames / (double)Mixer.SampleRate;

    public override string ToString() => $"{Name} ({Seconds:0.00} s)";
}
