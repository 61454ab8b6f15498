/*
 * Checks the finished sounds by their samples, for loudness, clean starts and, for the music,
 * length and a smooth seam. Each theory passes a property name, which Clip resolves on Sounds by
 * reflection and Levels turns into float samples, interleaved by channel.
 */
using Pyrelane.Art.Sounds;
using Pyrelane.Engine.Audio;

namespace Pyrelane.Engine.Tests.Audio;

public sealed class SoundsTests
{
    public static TheoryData<string> Names =>
        ["Click", "Pop", "Coin", "Spend", "PhoneRing", "Siren", "Whoosh", "LevelUp", "CityMusic", "TropicalMusic"];

    public static TheoryData<string> Loops => ["CityMusic", "TropicalMusic"];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_audible_in_range_and_starts_without_a_click(string name)
    {
        var clip = Clip(name);
        var samples = Levels(clip);

        Assert.NotEmpty(samples);
        Assert.True(samples.Max(MathF.Abs) > 0.1f, $"{name} is too quiet to hear");
        // The first frame holds one sample per channel, and each must start near silence.
        Assert.All(Enumerable.Range(0, clip.Channels), c => Assert.True(MathF.Abs(samples[c]) < 0.05f, $"{name} starts with a jump"));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void The_music_loops_last_long_enough_stay_clear_of_clipping_and_join_without_a_click(string name)
    {
        var loop = Clip(name);
        var samples = Levels(loop);

        Assert.True(loop.Seconds >= 30, $"{name} lasts {loop.Seconds} s");
        var peak = samples.Max(MathF.Abs);
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.InRange(peak, 0.3f, 0.9f);
        Assert.InRange(rms, 0.05, 0.3);
        for (var channel = 0; channel < loop.Channels; channel++)
        {
            // Compares the last frame with the first, channel by channel: in stereo, channel 0
            // pairs ^2 with 0 and channel 1 pairs ^1 with 1.
            var seam = Math.Abs(samples[^(loop.Channels - channel)] - samples[channel]);
            Assert.True(seam < 0.05, $"{name} jumps by {seam} at its seam on channel {channel}");
        }
    }

    private static float[] Levels(SoundClip clip) => [.. Enumerable.Range(0, clip.Samples.Length).Select(clip.At)];

    /// <summary>
    /// The name must be that of a public static property; renaming one compiles but fails here with
    /// a null reference.
    /// </summary>
    private static SoundClip Clip(string name) => (SoundClip)typeof(Sounds).GetProperty(name)!.GetValue(null)!;
}
