/*
 * Keeps the player's choices in the preferences as muted flags and derives the mixer's volumes
 * from them at start-up, on a switch change and after a temporary mute. Mute-all uses mixer
 * snapshots instead, so it alters neither flags nor volumes.
 */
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

/// <summary>Applies the stored switches to the mixer's two volume parameters.</summary>
public sealed class AudioService(IAudioConfig config, IPlayerPrefs prefs) : IAudioService, IRewardedVideoAudioService, IInitializable
{
    /// <summary>
    /// Must match the name MixerAudio compares with; it stores a value under another name without
    /// moving a bus.
    /// </summary>
    public const string K_musicVolumeName = "MusicVolume";
    public const string K_sfxVolumeName = "SoundVolume";
    public const float K_defaultVolume = 0f;
    /// <summary>
    /// MixerAudio turns -80 dB into a gain of 0, while the default 0 dB gives 10^(0/20) = 1.
    /// </summary>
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

    /// <summary>
    /// Leaves the preferences untouched, so RestoreSettings can still read the player's choices.
    /// </summary>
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

    /// <summary>
    /// Despite the name, true means audible: callers pass the enabled state, not the stored muted
    /// flag.
    /// </summary>
    private void SetMuted(string volumeName, bool enabled) =>
        config.AudioMixer.SetFloat(volumeName, enabled ? K_defaultVolume : K_minVolume);
}
