using Pyrelane.Art.Sounds;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Shell.Preferences;
using Pyrelane.Game.Tests.Shell;

namespace Pyrelane.Game.Tests.Presentation;

public sealed class AudioTests
{
    private readonly MemoryPreferences _store = new();
    private readonly SoundMixer _mixer = new();
    private readonly AudioService _audio;

    public AudioTests()
    {
        var config = new AudioConfig(_mixer, [new(SoundEffectId.ButtonDefault, SoundSynth.Click())], []);
        _audio = new AudioService(config, new PlayerPrefsService(_store));
        _audio.Initialize();
    }

    private (float Music, float Sound) Volumes =>
        (_mixer.GetFloat(SoundMixer.MusicVolume), _mixer.GetFloat(SoundMixer.SoundVolume));

    [Fact]
    public void A_fresh_install_plays_music_and_sound_and_switching_music_off_silences_only_music()
    {
        Assert.True(_audio.MusicEnabled && _audio.SoundEnabled);
        Assert.Equal((0f, 0f), Volumes);

        _audio.MusicEnabled = false;

        Assert.Equal(1, _store.Values["Audio.MusicMuted"]);
        Assert.Equal((-80f, 0f), Volumes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_rewarded_video_the_choices_are_what_they_were(bool musicOn)
    {
        _audio.MusicEnabled = musicOn;

        _audio.TemporaryMute();
        Assert.Equal((-80f, -80f), Volumes);
        _audio.RestoreSettings();

        Assert.Equal((musicOn ? 0f : -80f, 0f), Volumes);
        Assert.Equal(musicOn, _audio.MusicEnabled);
    }

    [Fact]
    public void Effects_play_by_id_none_plays_nothing_and_an_unmapped_id_names_itself()
    {
        var config = new AudioConfig(_mixer, [new(SoundEffectId.ButtonDefault, SoundSynth.Click())], []);
        ISoundEffectService effects = new SoundEffectService(config, _mixer);

        effects.Play(SoundEffectId.None);
        Assert.Equal(0, _mixer.PlayingEffects);
        SoundEffectService.Play(SoundEffectId.ButtonDefault);
        Assert.Equal(1, _mixer.PlayingEffects);

        var error = Assert.Throws<NullReferenceException>(() => effects.Play(SoundEffectId.CashGain));
        Assert.Equal("No sound effect audio clip with Id: CashGain", error.Message);
        Assert.Throws<NullReferenceException>(() => config.GetMusicClip(MusicId.Tropical));
    }

    [Fact]
    public void The_mixer_loops_music_ends_effects_and_follows_the_volumes_and_mute_snapshot()
    {
        var tone = new SoundClip("tone", [0.5f, 0.5f, 0.5f, 0.5f]);
        _mixer.PlayMusic(tone);
        _mixer.PlaySfx(tone);

        var buffer = new float[8];
        _mixer.Render(buffer);
        Assert.Equal([1f, 1f, 1f, 1f, 0.5f, 0.5f, 0.5f, 0.5f], buffer);
        Assert.Equal(0, _mixer.PlayingEffects);

        _audio.MuteAll = true;
        Array.Clear(buffer);
        _mixer.Render(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void The_music_loops_last_long_enough_stay_clear_of_clipping_and_join_without_a_click()
    {
        foreach (var loop in new[] { SoundSynth.MusicLoop("a"), SoundSynth.MusicLoop("b", 62, 90, false) })
        {
            Assert.True(loop.Length >= TimeSpan.FromSeconds(30), $"{loop.Name} lasts {loop.Length}");
            var peak = loop.Samples.Max(MathF.Abs);
            var rms = Math.Sqrt(loop.Samples.Average(s => (double)s * s));
            Assert.InRange(peak, 0.3f, 0.9f);
            Assert.InRange(rms, 0.05, 0.3);
            var seam = Math.Abs(loop.Samples[^2] - loop.Samples[0]);
            Assert.True(seam < 0.05, $"{loop.Name} jumps by {seam} at its seam");
        }
    }
}
