using Pyrelane.Engine.Audio;

namespace Pyrelane.Game.Presentation.Audio;

/// <summary>
/// The game's view of the engine's <see cref="Mixer"/>, which the audio device feeds. "MusicVolume" sets the music
/// bus and "SoundVolume" the effects bus, in decibels; effects and stings share the effects bus. The mute-all snapshot
/// mutes both buses and leaves their volumes as they are, so the default snapshot brings back the player's mix.
/// </summary>
public sealed class MixerAudio(Mixer mixer) : IAudioMixer, IAudioPlayer
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string DefaultSnapshot = "Default";
    public const string MuteAllSnapshot = "MuteAll";

    /// <summary>At or below this a volume is silence.</summary>
    public const float SilentDecibels = -80;

    private readonly Dictionary<string, float> _parameters = new() { [MusicVolume] = 0, [SoundVolume] = 0 };

    public Mixer Mixer => mixer;

    public void SetFloat(string parameter, float value)
    {
        _parameters[parameter] = value;
        if (parameter == MusicVolume)
            mixer.SetVolume(AudioBus.Music, Gain(value));
        else if (parameter == SoundVolume)
            mixer.SetVolume(AudioBus.Effects, Gain(value));
    }

    public float GetFloat(string parameter) => _parameters.GetValueOrDefault(parameter);

    /// <summary>Switches at once: the buses glide a few milliseconds anyway, which is all a mute needs.</summary>
    public void TransitionToSnapshot(string snapshot, float seconds)
    {
        var muted = snapshot == MuteAllSnapshot;
        mixer.SetMuted(AudioBus.Music, muted);
        mixer.SetMuted(AudioBus.Effects, muted);
    }

    public void PlayMusic(SoundClip clip) => mixer.PlayMusic(clip);

    public void PlaySfx(SoundClip clip) => mixer.PlayOneShot(clip);

    public void PlaySting(SoundClip clip) => mixer.PlayOneShot(clip);

    private static float Gain(float decibels) =>
        decibels <= SilentDecibels || float.IsNaN(decibels) ? 0 : MathF.Pow(10, Math.Min(decibels, 0) / 20);
}
