using Pyrelane.Engine.Audio;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Presentation.Audio;

/// <summary>The player's music and sound switches, kept in the preferences.</summary>
public interface IAudioService
{
    /// <summary>Silences everything at once, or brings back the player's mix.</summary>
    bool MuteAll { set; }

    bool MusicEnabled { get; set; }

    bool SoundEnabled { get; set; }
}

/// <summary>The silence while a rewarded video plays.</summary>
public interface IRewardedVideoAudioService
{
    void TemporaryMute();

    /// <summary>Brings back the stored choices, whatever was muted meanwhile.</summary>
    void RestoreSettings();
}

/// <summary>Applies the stored switches to the mixer's two volume parameters.</summary>
public sealed class AudioService(IAudioConfig config, IPlayerPrefs prefs) : IAudioService, IRewardedVideoAudioService, IInitializable
{
    public const string K_musicVolumeName = "MusicVolume";
    public const string K_sfxVolumeName = "SoundVolume";
    public const float K_defaultVolume = 0f;
    public const float K_minVolume = -80f;

    public bool MuteAll
    {
        set => config.AudioMixer.TransitionToSnapshot(value ? config.MuteAllSnapshot : config.DefaultSnapshot, 0);
    }

    public bool MusicEnabled
    {
        get => !prefs.MusicMuted;
        set
        {
            prefs.MusicMuted = !value;
            SetMuted(K_musicVolumeName, value);
        }
    }

    public bool SoundEnabled
    {
        get => !prefs.SoundMuted;
        set
        {
            prefs.SoundMuted = !value;
            SetMuted(K_sfxVolumeName, value);
        }
    }

    public void Initialize() => RestoreSettings();

    public void TemporaryMute()
    {
        config.AudioMixer.SetFloat(K_musicVolumeName, K_minVolume);
        config.AudioMixer.SetFloat(K_sfxVolumeName, K_minVolume);
    }

    public void RestoreSettings()
    {
        SetMuted(K_musicVolumeName, MusicEnabled);
        SetMuted(K_sfxVolumeName, SoundEnabled);
    }

    private void SetMuted(string volumeName, bool enabled) =>
        config.AudioMixer.SetFloat(volumeName, enabled ? K_defaultVolume : K_minVolume);
}

/// <summary>Plays the short sounds by id.</summary>
public interface ISoundEffectService
{
    void Play(SoundEffectId id);
}

/// <summary>
/// Plays effects through the audio player. Buttons reach it through the static entry, which forwards to the running
/// game's instance and plays nothing between games.
/// </summary>
public sealed class SoundEffectService : ISoundEffectService, IDisposable
{
    private static SoundEffectService? _current;
    private readonly IAudioConfig _config;
    private readonly IAudioPlayer _player;

    public SoundEffectService(IAudioConfig config, IAudioPlayer player)
    {
        _config = config;
        _player = player;
        _current = this;
    }

    public static void Play(SoundEffectId id) => _current?.PlayEffect(id);

    void ISoundEffectService.Play(SoundEffectId id) => PlayEffect(id);

    public void Dispose()
    {
        if (ReferenceEquals(_current, this))
            _current = null;
    }

    private void PlayEffect(SoundEffectId id)
    {
        if (id != SoundEffectId.None)
            _player.PlaySfx(_config.GetSoundEffect(id));
    }
}

/// <summary>
/// Binds the game's side of <paramref name="mixer"/> (the one the audio device feeds), the synthesised sounds and both
/// audio services; the game root installs it.
/// </summary>
public sealed class AudioInstaller(Mixer mixer) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new MixerAudio(mixer)).AsInterfacesAndSelf();
        scope.BindMethod<IAudioConfig>(s => AudioConfig.Synthesised(s.Resolve<IAudioMixer>()));
        scope.Bind<AudioService>().AsInterfaces();
        scope.Bind<SoundEffectService>().AsInterfaces().NonLazy();
    }
}
