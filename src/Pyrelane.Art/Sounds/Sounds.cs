namespace Pyrelane.Art.Sounds;

/// <summary>
/// The game's sounds, synthesised here from tones and seeded noise so every run sounds the same: short, soft and
/// round, never shrill. Each is made once, on first use.
/// </summary>
public static class Sounds
{
    private const int Rate = Engine.Audio.Mixer.SampleRate;
    private static readonly Lazy<Engine.Audio.SoundClip> _click = new(() => Make("click", 0.05f, (t, _) => Tone(t, 1400, 0.5f) * Decay(t, 60)));
    private static readonly Lazy<Engine.Audio.SoundClip> _pop = new(() => Make("pop", 0.14f, (t, _) => Tone(t, 420 + (900 * t), 0.6f) * Decay(t, 30)));
    private static readonly Lazy<Engine.Audio.SoundClip> _cash = new(() => Make("cash", 0.45f, (t, _) =>
        (Tone(t, 1318.5f, 0.35f) * Decay(t, 9)) + (t > 0.07f ? Tone(t - 0.07f, 1760, 0.35f) * Decay(t - 0.07f, 8) : 0)));
    private static readonly Lazy<Engine.Audio.SoundClip> _phone = new(() => Make("phone", 1.2f, (t, _) =>
        ((t % 0.4f) < 0.3f ? 1 : 0) * ((Tone(t, 880, 0.25f) + Tone(t, 1100, 0.2f)) * (0.6f + (0.4f * MathF.Sin(t * MathF.Tau * 18))))
        * Envelope(t, 1.2f, 0.01f, 0.05f)));
    private static readonly Lazy<Engine.Audio.SoundClip> _siren = new(() => Make("siren", 2.4f, (t, _) =>
        Tone(t, 0, 0.3f, phase: SirenPhase(t)) * Envelope(t, 2.4f, 0.08f, 0.3f)));
    private static readonly Lazy<Engine.Audio.SoundClip> _whoosh = new(() => Make("whoosh", 0.35f, (t, noise) =>
        noise * 0.35f * MathF.Sin(MathF.PI * t / 0.35f)));
    private static readonly Lazy<Engine.Audio.SoundClip> _levelUp = new(() => Make("level up", 0.7f, (t, _) =>
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        var index = Math.Min((int)(t / 0.11f), notes.Length - 1);
        var local = t - (index * 0.11f);
        return Tone(local, notes[index], 0.3f) * Decay(local, index == notes.Length - 1 ? 5 : 14);
    }));
    private static readonly Lazy<Engine.Audio.SoundClip> _music = new(Music);

    public static Engine.Audio.SoundClip Click => _click.Value;

    public static Engine.Audio.SoundClip Pop => _pop.Value;

    public static Engine.Audio.SoundClip Cash => _cash.Value;

    public static Engine.Audio.SoundClip PhoneRing => _phone.Value;

    public static Engine.Audio.SoundClip Siren => _siren.Value;

    public static Engine.Audio.SoundClip Whoosh => _whoosh.Value;

    public static Engine.Audio.SoundClip LevelUp => _levelUp.Value;

    /// <summary>A calm, sunny loop for the city, made to repeat without a seam.</summary>
    public static Engine.Audio.SoundClip CityMusic => _music.Value;

    private static Engine.Audio.SoundClip Make(string name, float seconds, Func<float, float, float> sample)
    {
        var random = new Random(name.Length * 7919);
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = sample(i / (float)Rate, (random.NextSingle() * 2) - 1);
        return new Engine.Audio.SoundClip(name, samples);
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

    private static Engine.Audio.SoundClip Music()
    {
        const float beat = 0.6f;
        // Semitones above middle C, one a beat; null rests.
        int?[] melody = [0, 2, 4, 7, 4, 2, 4, null, 7, 9, 7, 4, 2, 4, 0, null, 0, 2, 4, 7, 9, 7, 4, 2, 4, 2, 0, null, 2, 0, -3, null];
        int[] bass = [0, 0, -5, -5, -3, -3, -7, -7];
        var length = melody.Length * beat;
        var samples = new float[(int)(length * Rate)];
        var random = new Random(11);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var step = (int)(t / beat);
            var inStep = t - (step * beat);
            var value = 0f;
            if (melody[step] is { } note)
                value += Tone(inStep, Note(note + 12), 0.16f) * Decay(inStep, 3.5f);
            var bar = (int)(t / (beat * 4)) % bass.Length;
            var inBeat = t % beat;
            value += Tone(inBeat, Note(bass[bar] - 12), 0.16f) * Decay(inBeat, 2.2f);
            var inHalf = t % (beat / 2);
            value += ((random.NextSingle() * 2) - 1) * 0.03f * Decay(inHalf, 45);
            samples[i] = value;
        }

        // Fade the opening in from the last hundredth of a second and drop that tail, so the end runs straight on into
        // the start and the loop point does not click.
        var blend = Rate / 100;
        var tail = samples.Length - blend;
        for (var i = 0; i < blend; i++)
        {
            var w = i / (float)blend;
            samples[i] = (samples[i] * w) + (samples[tail + i] * (1 - w));
        }

        Array.Resize(ref samples, tail);
        return new Engine.Audio.SoundClip("city music", samples);
    }

    /// <summary>The frequency of a note <paramref name="semitones"/> above middle C.</summary>
    private static float Note(int semitones) => 261.63f * MathF.Pow(2, semitones / 12f);
}
