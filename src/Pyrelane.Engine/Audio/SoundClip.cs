namespace Pyrelane.Engine.Audio;

/// <summary>A sound held in memory as mono samples from -1 to 1 at the mixer's rate.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        Samples = samples;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public double Seconds => Samples.Length / (double)Mixer.SampleRate;

    public override string ToString() => $"{Name} ({Seconds:0.00} s)";
}
