using Pyrelane.Engine.Audio;

namespace Pyrelane.Art.Sounds;

/// <summary>
/// The game's sounds, synthesised here from tones and seeded noise so every run sounds the same: short, soft and
/// round, never shrill. Each is made once, on first use.
/// </summary>
public static class Sounds
{
    private const int Rate = Mixer.SampleRate;
    private static readonly Lazy<SoundClip> _pop = new(() => Make("pop", 0.14f, (t, _) => Tone(t, 420 + (900 * t), 0.6f) * Decay(t, 30)));
    private static readonly Lazy<SoundClip> _phone = new(() => Make("phone", 1.2f, (t, _) =>
        ((t % 0.4f) < 0.3f ? 1 : 0) * ((Tone(t, 880, 0.25f) + Tone(t, 1100, 0.2f)) * (0.6f + (0.4f * MathF.Sin(t * MathF.Tau * 18))))
        * Envelope(t, 1.2f, 0.01f, 0.05f)));
    private static readonly Lazy<SoundClip> _siren = new(() => Make("siren", 2.4f, (t, _) =>
        Tone(t, 0, 0.3f, phase: SirenPhase(t)) * Envelope(t, 2.4f, 0.08f, 0.3f)));
    private static readonly Lazy<SoundClip> _whoosh = new(() => Make("whoosh", 0.35f, (t, noise) =>
        noise * 0.35f * MathF.Sin(MathF.PI * t / 0.35f)));
    private static readonly Lazy<SoundClip> _levelUp = new(() => Make("level up", 0.7f, (t, _) =>
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        var index = Math.Min((int)(t / 0.11f), notes.Length - 1);
        var local = t - (index * 0.11f);
        return Tone(local, notes[index], 0.3f) * Decay(local, index == notes.Length - 1 ? 5 : 14);
    }));
    private static readonly Lazy<SoundClip> _click = new(SoundSynth.Click);
    private static readonly Lazy<SoundClip> _coin = new(SoundSynth.Coin);
    private static readonly Lazy<SoundClip> _spend = new(SoundSynth.Spend);
    private static readonly Lazy<SoundClip> _cityMusic = new(() => SoundSynth.MusicLoop("city music"));
    private static readonly Lazy<SoundClip> _tropicalMusic = new(() =>
        SoundSynth.MusicLoop("tropical music", tonicMidi: 62, bpm: 90, major: false));
    private static readonly Lazy<SoundClip> _arcticMusic = new(() =>
        SoundSynth.MusicLoop("arctic music", tonicMidi: 64, bpm: 72, major: true));

    /// <summary>A short, rounded tick for buttons.</summary>
    public static SoundClip Click => _click.Value;

    public static SoundClip Pop => _pop.Value;

    /// <summary>Two bell tones a fifth apart, as a coin lands: cash coming in.</summary>
    public static SoundClip Coin => _coin.Value;

    /// <summary>A low, soft two-note fall: cash going out.</summary>
    public static SoundClip Spend => _spend.Value;

    public static SoundClip PhoneRing => _phone.Value;

    public static SoundClip Siren => _siren.Value;

    public static SoundClip Whoosh => _whoosh.Value;

    public static SoundClip LevelUp => _levelUp.Value;

    /// <summary>A calm, sunny major loop for the city, 40 s, made to repeat without a seam.</summary>
    public static SoundClip CityMusic => _cityMusic.Value;

    /// <summary>A slower minor loop in D for warmer cities, made to repeat without a seam.</summary>
    public static SoundClip TropicalMusic => _tropicalMusic.Value;

    /// <summary>A slow, clear major loop in E for the snowbound harbour, made to repeat without a seam.</summary>
    public static SoundClip ArcticMusic => _arcticMusic.Value;

    private static SoundClip Make(string name, float seconds, Func<float, float, float> sample)
    {
        var random = new Random(name.Length * 7919);
        var samples = new short[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = SoundClip.Quantise(sample(i / (float)Rate, (random.NextSingle() * 2) - 1));
        return new SoundClip(name, samples);
    }

    /// <summary>A soft tone: a sine with a little of its octave for body.</summary>
    private static float Tone(float t, float frequency, float volume, float? phase = null)
    {
        var p = phase ?? (t * frequency * MathF.Tau);
        return volume * ((0.85f * MathF.Sin(p)) + (0.15f * MathF.Sin(2 * p)));
    }

    private static float Decay(float t, float rate) => t < 0 ? 0 : MathF.Exp(-t * rate) * Math.Min(1, t * 400);

    private static float Envelope(float t, float length, float attack, float release) =>
        Math.Min(Math.Min(1, t / attack), Math.Clamp((length - t) / release, 0, 1));

    // The wail glides between 600 and 900 Hz twice a second; its phase is the integral of that frequency.
    private static float SirenPhase(float t) =>
        MathF.Tau * ((750 * t) - (150 / (MathF.Tau * 0.8f) * MathF.Cos(MathF.Tau * 0.8f * t)));

}
