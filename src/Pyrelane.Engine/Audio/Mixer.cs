namespace Pyrelane.Engine.Audio;

/// <summary>
/// Mixes a looping music track and overlapping one-shot effects, mono or stereo, into interleaved stereo at <see cref="SampleRate"/>.
/// The audio device asks for samples through <see cref="Render"/> on the main thread; with no device nobody asks, the
/// game runs silent, and waiting one-shots are dropped oldest first beyond <see cref="MaxVoices"/>. Volume changes and
/// track changes glide over a few milliseconds so they never click.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    /// <summary>The most one-shots that sound at once; a new one beyond this replaces the oldest.</summary>
    public const int MaxVoices = 24;

    private const float VolumeGlidePerSample = 1f / (SampleRate * 0.02f);
    private readonly List<Voice> _voices = [];
    private readonly BusState[] _buses = [new(), new()];
    private Voice? _music;
    private Voice? _fadingMusic;

    /// <summary>How many one-shots are sounding or waiting.</summary>
    public int ActiveVoices => _voices.Count;

    /// <summary>The track playing or fading in, if any.</summary>
    public SoundClip? Music => _music?.Clip;

    public float GetVolume(AudioBus bus) => _buses[(int)bus].Volume;

    /// <summary>Sets a bus's volume, 0 to 1.</summary>
    public void SetVolume(AudioBus bus, float volume) =>
        _buses[(int)bus].Volume = float.IsFinite(volume) ? Math.Clamp(volume, 0, 1) : 0;

    public bool IsMuted(AudioBus bus) => _buses[(int)bus].Muted;

    public void SetMuted(AudioBus bus, bool muted) => _buses[(int)bus].Muted = muted;

    /// <summary>Plays <paramref name="clip"/> as the looping track, fading out the one before over
    /// <paramref name="fadeSeconds"/>; asking for the track already playing changes nothing.</summary>
    public void PlayMusic(SoundClip clip, float fadeSeconds = 0.5f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_music?.Clip == clip && !_music.FadingOut)
            return;
        if (clip.Frames == 0)
        {
            // An empty track has nothing to loop over; it reads as silence rather than a broken render.
            StopMusic(fadeSeconds);
            return;
        }

        FadeOutMusic(fadeSeconds);
        _music = new Voice(clip, 1, 0, 1, loop: true) { Fade = fadeSeconds > 0 ? 0 : 1 };
        _music.FadeStep = FadeStep(fadeSeconds);
    }

    public void StopMusic(float fadeSeconds = 0.5f)
    {
        FadeOutMusic(fadeSeconds);
        _music = null;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever sounds already; <paramref name="pan"/> runs from -1 (left)
    /// to 1 (right) and <paramref name="pitch"/> speeds it up or slows it down.</summary>
    public void PlayOneShot(SoundClip clip, float volume = 1, float pan = 0, float pitch = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Frames == 0 || volume <= 0 || !float.IsFinite(volume))
            return;
        if (_voices.Count >= MaxVoices)
            _voices.RemoveAt(0);
        var safePitch = Math.Clamp(float.IsFinite(pitch) ? pitch : 1, 0.25f, 4);
        _voices.Add(new Voice(clip, Math.Clamp(volume, 0, 4), Math.Clamp(float.IsFinite(pan) ? pan : 0, -1, 1), safePitch, loop: false));
    }

    /// <summary>Stops every one-shot at once; the track plays on.</summary>
    public void StopEffects() => _voices.Clear();

    /// <summary>Adds the mix into <paramref name="interleaved"/> (left, right, left, right...), which the caller has
    /// cleared or filled with other sound.</summary>
    public void Render(Span<float> interleaved)
    {
        var frames = interleaved.Length / 2;
        if (frames == 0)
            return;
        var music = _buses[(int)AudioBus.Music];
        var effects = _buses[(int)AudioBus.Effects];
        for (var i = 0; i < frames; i++)
        {
            music.Glide();
            effects.Glide();
            float left = 0, right = 0;
            if (_fadingMusic is not null)
                Mix(_fadingMusic, music.Current, ref left, ref right);
            if (_music is not null)
                Mix(_music, music.Current, ref left, ref right);
            foreach (var voice in _voices)
                Mix(voice, effects.Current, ref left, ref right);
            interleaved[2 * i] += SoftClip(left);
            interleaved[(2 * i) + 1] += SoftClip(right);
        }

        _voices.RemoveAll(voice => voice.Done);
        if (_fadingMusic is { Done: true })
            _fadingMusic = null;
    }

    private void FadeOutMusic(float fadeSeconds)
    {
        if (_music is null)
            return;
        if (fadeSeconds <= 0)
        {
            // A cut means now, not one sample later.
            _music = null;
            return;
        }

        _music.FadingOut = true;
        _music.FadeStep = -FadeStep(fadeSeconds);
        _fadingMusic = _music;
    }

    private static float FadeStep(float seconds) => seconds <= 0 ? 1 : 1 / (seconds * SampleRate);

    private static void Mix(Voice voice, float busVolume, ref float left, ref float right)
    {
        if (voice.Done)
            return;
        var clip = voice.Clip;
        var frames = clip.Frames;
        var index = (int)voice.Position;
        var next = index + 1 < frames ? index + 1 : voice.Loop ? 0 : -1;
        var fraction = (float)(voice.Position - index);
        var gain = voice.Volume * voice.Fade * busVolume;
        if (clip.Channels == 1)
        {
            var sample = Read(clip.Samples, index, next, fraction) * gain;
            left += sample * voice.LeftGain;
            right += sample * voice.RightGain;
        }
        else
        {
            left += Read(clip.Samples, 2 * index, next < 0 ? -1 : 2 * next, fraction) * gain * voice.LeftGain;
            right += Read(clip.Samples, (2 * index) + 1, next < 0 ? -1 : (2 * next) + 1, fraction) * gain * voice.RightGain;
        }

        voice.Fade = Math.Clamp(voice.Fade + voice.FadeStep, 0, 1);
        if (voice.FadingOut && voice.Fade <= 0)
        {
            voice.Done = true;
            return;
        }

        voice.Position += voice.Pitch;
        if (voice.Position < frames)
            return;
        if (voice.Loop)
            voice.Position %= frames;
        else
            voice.Done = true;
    }

    // Between two samples by straight line; past the end of a clip that does not loop there is silence.
    private static float Read(short[] samples, int at, int next, float fraction)
    {
        float here = samples[at];
        float following = next < 0 ? 0 : samples[next];
        return (here + ((following - here) * fraction)) * SoundClip.Step;
    }

    // Keeps a pile of loud one-shots from wrapping around: untouched up to 0.5, then bending smoothly towards 1.
    private static float SoftClip(float x) =>
        MathF.Abs(x) <= 0.5f ? x : MathF.CopySign(0.5f + (0.5f * MathF.Tanh((MathF.Abs(x) - 0.5f) * 2)), x);

    private sealed class BusState
    {
        public float Volume { get; set; } = 1;

        public bool Muted { get; set; }

        public float Current { get; private set; } = 1;

        public void Glide()
        {
            var target = Muted ? 0 : Volume;
            Current = Current < target
                ? Math.Min(target, Current + VolumeGlidePerSample)
                : Math.Max(target, Current - VolumeGlidePerSample);
        }
    }

    private sealed class Voice(SoundClip clip, float volume, float pan, float pitch, bool loop)
    {
        public SoundClip Clip { get; } = clip;

        public float Volume { get; } = volume;

        public float Pitch { get; } = pitch;

        public bool Loop { get; } = loop;

        // Equal-power panning keeps a centred mono sound as loud as one at the side; a stereo clip already carries its
        // own image, so centred it plays as made and panning only turns the far side down.
        public float LeftGain { get; } = clip.Channels == 1 ? MathF.Cos((pan + 1) * MathF.PI / 4) : Math.Min(1, 1 - pan);

        public float RightGain { get; } = clip.Channels == 1 ? MathF.Sin((pan + 1) * MathF.PI / 4) : Math.Min(1, 1 + pan);

        public double Position { get; set; }

        public float Fade { get; set; } = 1;

        public float FadeStep { get; set; }

        public bool FadingOut { get; set; }

        public bool Done { get; set; }
    }
}
