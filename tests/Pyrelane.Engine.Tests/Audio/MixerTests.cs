/*
 * Checks the mixer by rendering frames into a buffer and reading the samples, and checks the clip
 * and WAV rules beside it. No sound device is involved: time passes for a mixer only as Render is
 * called, so each test decides how far its sounds have played. Buffers are interleaved stereo,
 * with the left sample of frame i at 2 * i and the right one after it.
 */
using Pyrelane.Engine.Audio;

namespace Pyrelane.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// At 480 frames the tone outlasts the first 100 rendered below but is over within the 600 of
    /// the whole test.
    /// </summary>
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
        // A mono sound in the middle goes to each side at cos(45°), about 0.707, so two tones and
        // the loop add up to 0.5 * 0.707 = 0.354.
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
        // A volume above the range is brought down to 1 and not refused.
        mixer.SetVolume(AudioBus.Music, 3);

        var buffer = Render(mixer, 2000);

        Assert.Equal(1, mixer.GetVolume(AudioBus.Music));
        // The effect starts near 0.6 * 0.707 = 0.424 although the mute was set before the first
        // frame, so the gain has to travel from there to zero.
        Assert.True(buffer[0] > 0.3f, "the mute glides down rather than cutting at once");
        Assert.True(buffer[0] <= 0.5f);
        Assert.Equal(0, buffer[^2]);
        // Compares neighbouring left samples: with steps below 0.01, the fall from 0.424 takes
        // more than 42 frames.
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

        // Panned fully left, the mono tone comes at its whole level of 0.2 and not at the 0.707
        // share of the middle.
        Assert.Equal(0.2f, buffer[0], 3);
        Assert.Equal(0, buffer[1], 3);
    }

    [Fact]
    public void A_stereo_track_keeps_its_sides_at_full_level_and_loops_on_whole_frames()
    {
        var mixer = new Mixer();
        mixer.PlayMusic(new SoundClip("wide", [0.4f, -0.2f, 0.4f, -0.2f, 0.4f, -0.2f], channels: 2), fadeSeconds: 0);

        // Seven frames of a three-frame clip cross the seam twice; a loop that slipped by one
        // sample would swap the sides.
        var buffer = Render(mixer, 7);

        Assert.All(Enumerable.Range(0, 7), i => Assert.Equal((Held(0.4f), Held(-0.2f)), (buffer[2 * i], buffer[(2 * i) + 1])));
    }

    [Fact]
    public void A_stereo_one_shot_panned_aside_keeps_only_that_side()
    {
        var mixer = new Mixer();
        mixer.PlayOneShot(new SoundClip("wide", [0.3f, 0.3f, 0.3f, 0.3f], channels: 2), pan: 1);

        var buffer = Render(mixer, 1);

        Assert.Equal((0f, Held(0.3f)), (buffer[0], buffer[1]));
    }

    [Fact]
    public void An_empty_track_stops_the_music_instead_of_breaking_the_render()
    {
        var mixer = new Mixer();
        // The tone plays first so that the empty clip has music to stop.
        mixer.PlayMusic(_tone, fadeSeconds: 0);
        mixer.PlayMusic(new SoundClip("empty", Array.Empty<float>()), fadeSeconds: 0);

        Assert.Null(mixer.Music);
        Assert.All(Render(mixer, 10), s => Assert.Equal(0, s));
    }

    /// <summary>
    /// Three samples divide evenly into three channels, so that case is refused for the channel
    /// count and not for a broken frame.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_clip_refuses_channel_counts_it_cannot_play(int channels) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundClip("odd", [0, 0, 0], channels));

    /// <summary>
    /// Assert.Throws wants the exact type, so the ArgumentOutOfRangeException of a bad channel
    /// count would not pass here.
    /// </summary>
    [Fact]
    public void A_clip_refuses_samples_that_leave_half_a_frame() =>
        Assert.Throws<ArgumentException>(() => new SoundClip("odd", [0, 0, 0], channels: 2));

    [Fact]
    public void A_wav_file_carries_the_clip_channels_rate_and_clamped_samples()
    {
        using var stream = new MemoryStream();
        // The samples try each edge of the conversion: 1.5 is clamped to the largest 16-bit value,
        // -0.5 becomes -16384 and NaN becomes silence.
        WavFile.Write(new SoundClip("wide", [1.5f, -0.5f, 0, float.NaN], channels: 2), stream);

        using var reader = new BinaryReader(new MemoryStream(stream.ToArray()));
        Assert.Equal("RIFF", new string(reader.ReadChars(4)));
        // The RIFF size leaves out its own eight bytes of tag and length: 36 for the rest of the
        // header and 8 for four 16-bit samples.
        Assert.Equal(36 + 8, reader.ReadInt32());
        Assert.Equal("WAVEfmt ", new string(reader.ReadChars(8)));
        // The tuple is evaluated from left to right, so the reads must stay in the order of the
        // header's fields. A frame is two channels of two bytes, hence 4 bytes per frame and four
        // times the rate per second.
        Assert.Equal((16, 1, 2, Mixer.SampleRate, Mixer.SampleRate * 4, 4, 16), (reader.ReadInt32(), reader.ReadInt16(),
            reader.ReadInt16(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt16(), reader.ReadInt16()));
        Assert.Equal("data", new string(reader.ReadChars(4)));
        Assert.Equal(8, reader.ReadInt32());
        Assert.Equal([short.MaxValue, (short)-16384, 0, 0], Enumerable.Range(0, 4).Select(_ => reader.ReadInt16()));
        Assert.Equal(stream.Length, reader.BaseStream.Position);
    }

    // A level as a clip holds it, to the nearest 16-bit step.
    private static float Held(float level) => SoundClip.Quantise(level) * SoundClip.Step;

    /// <summary>
    /// Each call carries on where the last one on the same mixer stopped.
    /// </summary>
    private static float[] Render(Mixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Render(buffer);
        return buffer;
    }
}
