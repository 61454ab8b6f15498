using Pyrelane.Art.Sounds;
using SoundClip = Pyrelane.Engine.Audio.SoundClip;

namespace Pyrelane.Engine.Tests.Audio;

public sealed class SoundsTests
{
    public static TheoryData<string> Names => ["Click", "Pop", "Cash", "PhoneRing", "Siren", "Whoosh", "LevelUp", "CityMusic"];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_audible_in_range_and_starts_without_a_click(string name)
    {
        var clip = (SoundClip)typeof(Sounds).GetProperty(name)!.GetValue(null)!;

        Assert.NotEmpty(clip.Samples);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.1f, $"{name} is too quiet to hear");
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.05f, $"{name} starts with a jump");
    }

    [Fact]
    public void The_music_loops_without_a_seam()
    {
        var samples = Sounds.CityMusic.Samples;

        Assert.True(MathF.Abs(samples[^1] - samples[0]) < 0.02f);
        Assert.InRange(Sounds.CityMusic.Seconds, 10, 30);
    }
}
