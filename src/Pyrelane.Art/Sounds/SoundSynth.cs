using Pyrelane.Engine.Audio;

namespace Pyrelane.Art.Sounds;

/// <summary>
/// Builds sounds from oscillators and envelopes into a stereo buffer: soft interface clicks, bright coins and the city
/// music loops. Everything is computed, so the same call always gives the same samples.
/// </summary>
internal static class SoundSynth
{
    private const int Rate = Mixer.SampleRate;

    /// <summary>A short, rounded tick: a falling sine with a very fast decay.</summary>
    public static SoundClip Click()
    {
        var buffer = new Track(0.09);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = i / (double)Rate;
            var pitch = 1400 - 5000 * t;
            var envelope = Math.Exp(-t * 70) * Math.Min(1, t * 2000);
            buffer.Add(i, Math.Sin(2 * Math.PI * pitch * t) * envelope * 0.35, 0);
        }

        return buffer.ToClip("click", 0.5);
    }

    /// <summary>Two bell tones a fifth apart, the second a moment later, as a coin lands.</summary>
    public static SoundClip Coin()
    {
        var buffer = new Track(0.45);
        Bell(buffer, 0, 1318.5, 0.3, -0.2);
        Bell(buffer, 0.07, 1975.5, 0.25, 0.2);
        return buffer.ToClip("coin", 0.55);
    }

    /// <summary>A spend: a low, soft two-note fall.</summary>
    public static SoundClip Spend()
    {
        var buffer = new Track(0.35);
        Bell(buffer, 0, 880, 0.25, 0);
        Bell(buffer, 0.06, 659.3, 0.25, 0);
        return buffer.ToClip("spend", 0.5);
    }

    /// <summary>
    /// A seamless loop of 16 bars: pads on a gentle progression, a plucked bass on the roots, and a pentatonic melody
    /// that answers itself every four bars. <paramref name="tonicMidi"/> sets the key, <paramref name="bpm"/> the pace.
    /// </summary>
    public static SoundClip MusicLoop(string name, int tonicMidi = 60, double bpm = 96, bool major = true)
    {
        const int bars = 16;
        var beat = 60.0 / bpm;
        var track = new Track(bars * 4 * beat);
        int[][] majorChords = [[0, 4, 7], [-5, -1, 2], [-3, 0, 4], [-7, -3, 0]];
        int[][] minorChords = [[0, 3, 7], [-4, 0, 3], [-7, -4, 0], [-2, 2, 5]];
        var chords = major ? majorChords : minorChords;
        int[] scale = major ? [0, 2, 4, 7, 9, 12, 14, 16] : [0, 3, 5, 7, 10, 12, 15, 17];
        // Scale steps per eighth note over four bars; -1 rests. The phrase repeats with its ending changed.
        int[] phrase = [4, -1, 3, 2, 3, -1, -1, 1, 2, -1, 1, 0, 1, -1, -1, -1, 4, -1, 5, 4, 3, -1, 2, -1, 3, 2, 1, -1, 0, -1, -1, -1];
        int[] answer = [2, -1, 3, 4, 5, -1, 4, 3, 4, -1, 3, 2, 3, -1, -1, -1, 5, -1, 6, 5, 4, -1, 3, 2, 1, -1, 2, -1, 0, -1, -1, -1];

        for (var bar = 0; bar < bars; bar++)
        {
            var start = bar * 4 * beat;
            var chord = chords[bar % 4];
            foreach (var note in chord)
                Pad(track, start, 4 * beat, Hz(tonicMidi + note), 0.07);
            Pluck(track, start, 1.8 * beat, Hz(tonicMidi - 24 + chord[0]), 0.22);
            Pluck(track, start + 2 * beat, 1.6 * beat, Hz(tonicMidi - 24 + chord[0] + (bar % 2 == 0 ? 7 : 12)), 0.16);
        }

        for (var half = 0; half < bars / 4; half++)
        {
            var notes = half % 2 == 0 ? phrase : answer;
            for (var i = 0; i < notes.Length; i++)
            {
                if (notes[i] < 0)
                    continue;
                var length = 1;
                while (i + length < notes.Length && notes[i + length] < 0 && length < 3)
                    length++;
                Bell(track, (half * 32 + i) * beat / 2, Hz(tonicMidi + 12 + scale[notes[i]]), 0.12, 0.15,
                    decay: 2.5 / length);
            }
        }

        track.Echo(beat * 0.75, 0.28);
        track.StartAtQuietestFrame(0.05);
        return track.ToClip(name, 0.5);
    }

    private static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    private static void Bell(Track track, double start, double hz, double level, double pan, double decay = 9)
    {
        var first = (int)(start * Rate);
        var frames = (int)(Math.Min(1.5, 6 / decay) * Rate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (double)Rate;
            var envelope = Math.Exp(-t * decay) * Math.Min(1, t * 400);
            var tone = Math.Sin(2 * Math.PI * hz * t) + (0.3 * Math.Sin(2 * Math.PI * hz * 2.01 * t) * Math.Exp(-t * 6));
            track.Add(first + i, tone * envelope * level, pan);
        }
    }

    private static void Pluck(Track track, double start, double length, double hz, double level)
    {
        var first = (int)(start * Rate);
        var frames = (int)(length * Rate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (double)Rate;
            var envelope = Math.Exp(-t * 3.5) * Math.Min(1, t * 300) * Math.Min(1, (frames - i) / (0.05 * Rate));
            var tone = Math.Sin(2 * Math.PI * hz * t) + (0.2 * Math.Sin(4 * Math.PI * hz * t));
            track.Add(first + i, tone * envelope * level, 0);
        }
    }

    private static void Pad(Track track, double start, double length, double hz, double level)
    {
        var first = (int)(start * Rate);
        var frames = (int)(length * Rate);
        var fade = 0.35 * Rate;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (double)Rate;
            var envelope = Math.Min(1, i / fade) * Math.Min(1, (frames - i) / fade);
            var left = Math.Sin(2 * Math.PI * hz * 0.998 * t) + (0.25 * Math.Sin(2 * Math.PI * hz * 2 * t));
            var right = Math.Sin(2 * Math.PI * hz * 1.002 * t) + (0.25 * Math.Sin(2 * Math.PI * hz * 2 * t));
            track.AddStereo(first + i, left * envelope * level, right * envelope * level);
        }
    }

    /// <summary>
    /// A stereo buffer that wraps writes past its end to the start, so a loop's tails join its beginning. It sums in
    /// single precision, some hundred times finer than the 16-bit clip it ends as, and so takes half the memory while
    /// a loop is made.
    /// </summary>
    private sealed class Track(double seconds)
    {
        private readonly float[] _left = new float[(int)(seconds * Rate)];
        private readonly float[] _right = new float[(int)(seconds * Rate)];

        public int Frames => _left.Length;

        public void Add(int frame, double value, double pan) =>
            AddStereo(frame, value * (1 - pan) * 0.5 * 1.4, value * (1 + pan) * 0.5 * 1.4);

        public void AddStereo(int frame, double left, double right)
        {
            var i = frame % Frames;
            _left[i] += (float)left;
            _right[i] += (float)right;
        }

        /// <summary>A ping-pong echo that runs twice round the loop, so its tail carries over the seam.</summary>
        public void Echo(double delaySeconds, double feedback)
        {
            var delay = (int)(delaySeconds * Rate);
            var wetLeft = new float[Frames];
            var wetRight = new float[Frames];
            for (var pass = 0; pass < 2; pass++)
            {
                for (var i = 0; i < Frames; i++)
                {
                    var j = (i - delay + Frames) % Frames;
                    wetLeft[i] = (float)((_right[j] + wetRight[j]) * feedback);
                    wetRight[i] = (float)((_left[j] + wetLeft[j]) * feedback);
                }
            }

            for (var i = 0; i < Frames; i++)
            {
                _left[i] += wetLeft[i];
                _right[i] += wetRight[i];
            }
        }

        /// <summary>
        /// Turns the loop round to begin at its quietest frame within <paramref name="seconds"/>, so starting it cold does
        /// not click; the loop is a circle, so its seam stays as smooth as every other point.
        /// </summary>
        public void StartAtQuietestFrame(double seconds)
        {
            var quietest = 0;
            for (var i = 1; i < Math.Min(Frames, (int)(seconds * Rate)); i++)
            {
                if (Math.Max(Math.Abs(_left[i]), Math.Abs(_right[i])) < Math.Max(Math.Abs(_left[quietest]), Math.Abs(_right[quietest])))
                    quietest = i;
            }

            Rotate(_left, quietest);
            Rotate(_right, quietest);
        }

        private static void Rotate(float[] samples, int start)
        {
            var head = samples[..start];
            Array.Copy(samples, start, samples, 0, samples.Length - start);
            head.CopyTo(samples, samples.Length - start);
        }

        /// <summary>The samples scaled so the loudest reaches <paramref name="peak"/>, softly saturated above that.</summary>
        public SoundClip ToClip(string name, double peak)
        {
            var loudest = 1e-9;
            for (var i = 0; i < Frames; i++)
                loudest = Math.Max(loudest, Math.Max(Math.Abs(_left[i]), Math.Abs(_right[i])));
            var gain = peak / loudest;
            var samples = new short[Frames * 2];
            for (var i = 0; i < Frames; i++)
            {
                samples[2 * i] = SoundClip.Quantise(Math.Tanh(_left[i] * gain));
                samples[(2 * i) + 1] = SoundClip.Quantise(Math.Tanh(_right[i] * gain));
            }

            return new SoundClip(name, samples, channels: 2);
        }
    }
}
