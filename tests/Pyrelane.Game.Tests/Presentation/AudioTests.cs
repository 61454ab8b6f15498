/*
 * Checks that the player's sound choices reach the engine's mixer. The constructor wires
 * preferences, AudioService, MixerAudio and the engine's Mixer together, so a test can switch a
 * setting at one end and read volumes, voices or rendered samples at the other. Initialize must
 * run before the volumes are read.
 */
using Pyrelane.Art.Sounds;
using Pyrelane.Engine.Audio;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Tests.Presentation;

public sealed class AudioTests
{
    private readonly MemoryPreferences _store = new();
    private readonly Mixer _engine = new();
    private readonly MixerAudio _mixer;
    private readonly AudioService _audio;

    public AudioTests()
    {
        _mixer = new MixerAudio(_engine);
        var config = new AudioConfig(_mixer, [new(SoundEffectId.ButtonDefault, Sounds.Click)], []);
        _audio = new AudioService(config, new PlayerPrefsService(_store));
        _audio.Initialize();
    }

    private (float Music, float Sound) Volumes =>
        (_mixer.GetFloat(MixerAudio.MusicVolume), _mixer.GetFloat(MixerAudio.SoundVolume));

    [Fact]
    public void A_fresh_install_plays_music_and_sound_and_switching_music_off_silences_only_music()
    {
        Assert.True(_audio.MusicEnabled && _audio.SoundEnabled);
        // Volumes are in decibels: 0 leaves the sound at full strength and -80 counts as silence,
        // which the engine's bus below reports as 0.
        Assert.Equal((0f, 0f), Volumes);

        _audio.MusicEnabled = false;

        Assert.Equal(1, _store.Values["Audio.MusicMuted"]);
        Assert.Equal((-80f, 0f), Volumes);
        Assert.Equal((0f, 1f), (_engine.GetVolume(AudioBus.Music), _engine.GetVolume(AudioBus.Effects)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_rewarded_video_the_choices_are_what_they_were(bool musicOn)
    {
        _audio.MusicEnabled = musicOn;

        _audio.TemporaryMute();
        // The temporary mute has to silence both buses without touching the stored choices, or a
        // player who had music on would find it off afterwards.
        Assert.Equal((-80f, -80f), Volumes);
        _audio.RestoreSettings();

        Assert.Equal((musicOn ? 0f : -80f, 0f), Volumes);
        Assert.Equal(musicOn, _audio.MusicEnabled);
    }

    [Fact]
    public void Effects_play_by_id_none_plays_nothing_and_an_unmapped_id_names_itself()
    {
        var config = new AudioConfig(_mixer, [new(SoundEffectId.ButtonDefault, Sounds.Click)], []);
        ISoundEffectService effects = new SoundEffectService(config, _mixer);

        effects.Play(SoundEffectId.None);
        Assert.Equal(0, _engine.ActiveVoices);
        // The static call reaches this engine only through the service constructed above, so that
        // construction must come first.
        SoundEffectService.Play(SoundEffectId.ButtonDefault);
        Assert.Equal(1, _engine.ActiveVoices);

        var error = Assert.Throws<NullReferenceException>(() => effects.Play(SoundEffectId.CashGain));
        Assert.Equal("No sound effect audio clip with Id: CashGain", error.Message);
        Assert.Throws<NullReferenceException>(() => config.GetMusicClip(MusicId.Tropical));
    }

    [Fact]
    public void The_engine_mixer_loops_music_ends_effects_and_follows_the_volumes_and_mute_snapshot()
    {
        var loop = new SoundClip("loop", [0.5f, 0.5f, 0.5f, 0.5f]);
        _mixer.PlayMusic(loop);
        _mixer.PlaySfx(new SoundClip("blip", [.. Enumerable.Repeat(0.5f, 100)]));
        _mixer.SetFloat(MixerAudio.MusicVolume, -6.0206f);

        var settled = Render(Mixer.SampleRate);
        Assert.Same(loop, _engine.Music);
        Assert.Equal(0, _engine.ActiveVoices);
        // The clip's 0.5 is halved by -6.0206 dB and then scaled by cos 45° for a centred sound,
        // giving about 0.177. By then the 100-sample blip has ended, so only the loop is heard.
        Assert.Equal(0.25f * MathF.Cos(MathF.PI / 4), settled[^2], 3);

        _audio.MuteAll = true;
        Assert.Equal(0f, Render(2000)[^2], 4);
        _audio.MuteAll = false;
        // Muting must leave the set volume alone, so that unmuting returns to the same level.
        Assert.Equal(-6.0206f, _mixer.GetFloat(MixerAudio.MusicVolume));
        Assert.Equal(0.25f * MathF.Cos(MathF.PI / 4), Render(2000)[^2], 3);
    }

    private float[] Render(int frames)
    {
        // Each frame holds two samples, one per channel, so [^2] in the callers is the first
        // channel of the last frame.
        var buffer = new float[frames * 2];
        _engine.Render(buffer);
        return buffer;
    }
}
