using Pyrelane.Art.Sounds;

namespace Pyrelane.Game.Presentation.Audio;

/// <summary>The mixer's exposed volume parameters and snapshots.</summary>
public interface IAudioMixer
{
    /// <summary>Sets an exposed parameter, in decibels for a volume.</summary>
    void SetFloat(string parameter, float value);

    float GetFloat(string parameter);

    void TransitionToSnapshot(string snapshot, float seconds);
}

/// <summary>The three sources the game plays through: one music track, overlapping effects and stings.</summary>
public interface IAudioPlayer
{
    /// <summary>Replaces the playing track with <paramref name="clip"/>, looped.</summary>
    void PlayMusic(SoundClip clip);

    void PlaySfx(SoundClip clip);

    void PlaySting(SoundClip clip);
}

/// <summary>
/// Mixes the music loop and the overlapping effects into the device's stereo buffer. The music group follows
/// "MusicVolume", effects and stings follow "SoundVolume"; the mute-all snapshot silences both without touching them.
/// Everything runs on the main thread: the device's buffer is filled from the frame loop.
/// </summary>
public sealed class SoundMixer : IAudioMixer, IAudioPlayer
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string DefaultSnapshot = "Default";
    public const string MuteAllSnapshot = "MuteAll";

    private readonly Dictionary<string, float> _parameters = new() { [MusicVolume] = 0, [SoundVolume] = 0 };
    private readonly List<Voice> _effects = [];
    private Voice? _music;
    private bool _mutedAll;

    public SoundClip? Music => _music?.Clip;

    public int PlayingEffects => _effects.Count;

    public void SetFloat(string parameter, float value) => _parameters[parameter] = value;

    public float GetFloat(string parameter) => _parameters.GetValueOrDefault(parameter);

    public void TransitionToSnapshot(string snapshot, float seconds) => _mutedAll = snapshot == MuteAllSnapshot;

    public void PlayMusic(SoundClip clip) => _music = new Voice(clip);

    public void PlaySfx(SoundClip clip) => _effects.Add(new Voice(clip));

    public void PlaySting(SoundClip clip) => _effects.Add(new Voice(clip));

    /// <summary>Adds the next interleaved stereo frames into <paramref name="samples"/>, which the caller has cleared.</summary>
    public void Render(Span<float> samples)
    {
        var musicGain = _mutedAll ? 0 : Gain(MusicVolume);
        var soundGain = _mutedAll ? 0 : Gain(SoundVolume);
        _music?.Mix(samples, musicGain, loop: true);
        for (var i = _effects.Count - 1; i >= 0; i--)
        {
            if (!_effects[i].Mix(samples, soundGain, loop: false))
                _effects.RemoveAt(i);
        }
    }

    private float Gain(string parameter)
    {
        var db = GetFloat(parameter);
        return db <= -80 ? 0 : MathF.Pow(10, db / 20);
    }

    private sealed class Voice(SoundClip clip)
    {
        private int _position;

        public SoundClip Clip => clip;

        /// <summary>False once a clip that does not loop has ended.</summary>
        public bool Mix(Span<float> samples, float gain, bool loop)
        {
            var source = clip.Samples;
            for (var i = 0; i < samples.Length; i++)
            {
                if (_position >= source.Length)
                {
                    if (!loop)
                        return false;
                    _position = 0;
                }

                samples[i] += source[_position++] * gain;
            }

            return _position < source.Length || loop;
        }
    }
}
