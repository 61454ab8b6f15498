using Pyrelane.Engine.Audio;

namespace Pyrelane.Engine.Tests.Audio;

public sealed class MixerTests
{
    private static readonly SoundClip _tone = new("tone", [.. Enumerable.Repeat(0.2f, 480)]);

    [Fact]
    public void One_shots_overlap_and_end_while_the_track_loops_on()
    {
        var mixer = new Mixer();
        var loop = new SoundClip("loop", [0.1f, 0.1f, 0.1f, 0.1f]);
        mixer.PlayMusic(loop, fadeSeconds: 0);
        mixer.PlayOneShot(_tone);
        mixer.PlayOneShot(_tone);

        var buffer = Render(mixer, 100);
        Assert.Equal((2 * 0.2f * MathF.Cos(MathF.PI / 4)) + (0.1f * MathF.Cos(MathF.PI / 4)), buffer[0], 3);
        Render(mixer, 500);

        Assert.Equal(0, mixer.ActiveVoices);
        Assert.Equal(0.1f * MathF.Cos(MathF.PI / 4), Render(mixer, 10)[0], 3);
        Assert.Same(loop, mixer.Music);
    }

    [Fact]
    public void Buses_have_their_own_volume_and_mute_without_a_click()
    {
        var mixer = new Mixer();
        mixer.PlayOneShot(new SoundClip("long", [.. Enumerable.Repeat(0.6f, 48000)]));
        mixer.SetMuted(AudioBus.Effects, true);
        mixer.SetVolume(AudioBus.Music, 3);

        var buffer = Render(mixer, 2000);

        Assert.Equal(1, mixer.GetVolume(AudioBus.Music));
        Assert.True(buffer[0] > 0.3f, "the mute glides down rather than cutting at once");
        Assert.True(buffer[0] <= 0.5f);
        Assert.Equal(0, buffer[^2]);
        Assert.All(Enumerable.Range(1, 1999), i => Assert.True(MathF.Abs(buffer[2 * i] - buffer[2 * (i - 1)]) < 0.01f));
    }

    [Fact]
    public void With_nobody_rendering_waiting_one_shots_stay_bounded()
    {
        var mixer = new Mixer();
        for (var i = 0; i < 500; i++)
            mixer.PlayOneShot(_tone);

        Assert.Equal(Mixer.MaxVoices, mixer.ActiveVoices);
    }

    [Fact]
    public void Panning_sends_a_sound_to_one_side()
    {
        var mixer = new Mixer();
        mixer.PlayOneShot(_tone, pan: -1);

        var buffer = Render(mixer, 10);

        Assert.Equal(0.2f, buffer[0], 3);
        Assert.Equal(0, buffer[1], 3);
    }

    private static float[] Render(Mixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Render(buffer);
        return buffer;
    }
}
