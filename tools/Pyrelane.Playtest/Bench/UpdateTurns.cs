using System.Diagnostics;
using Pyrelane.Driver;

namespace Pyrelane.Playtest.Bench;

/// <summary>
/// The update of two cities measured in turns: a stretch of frames of one, then as many of the other, over and over,
/// each city first playing a stretch that is not counted. A change in the machine's load between turns then falls on
/// both alike, and the ratio of the two is the median of the turns' own ratios, so one loaded turn moves it little.
/// Frames run as the game runs them, without drawing, saves and every timer included.
/// </summary>
public sealed class UpdateTurns
{
    /// <summary>Ten seconds of play: a save of the built-up capital falls in most turns, as it does in play.</summary>
    public const int TurnFrames = 60 * 10;

    private readonly List<double> _ratios = [];

    private UpdateTurns(Side first, Side second) => (First, Second) = (first, second);

    public Side First { get; }

    public Side Second { get; }

    /// <summary>The median of the turns' ratios of the first city's median frame to the second's.</summary>
    public double Ratio => Median(_ratios);

    /// <summary>The lowest and the highest of the turns' ratios.</summary>
    public (double Lowest, double Highest) RatioRange => (_ratios.Min(), _ratios.Max());

    /// <summary>
    /// Plays <paramref name="turns"/> measured turns of each city, <paramref name="first"/> leading each, after one turn
    /// of each not counted; the first city's savegame folder, where given, is watched for its saves.
    /// </summary>
    public static UpdateTurns Measure(GameDriver first, string? firstSavegames, GameDriver second, int turns)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(turns, 1);
        var measured = new UpdateTurns(new Side(first, firstSavegames), new Side(second, null));
        measured.First.Play(TurnFrames, null);
        measured.Second.Play(TurnFrames, null);
        for (var turn = 0; turn < turns; turn++)
        {
            var (one, other) = (new Timings(), new Timings());
            measured.First.Play(TurnFrames, one);
            measured.Second.Play(TurnFrames, other);
            measured._ratios.Add(one.Median / other.Median);
        }

        return measured;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>One city's measured frames, all turns together, and the saves its folder saw written while they ran.</summary>
    public sealed class Side(GameDriver game, string? savegames)
    {
        private DateTime _lastWrite = BenchRun.LastWrite(savegames);

        public Timings Timings { get; } = new();

        public int Saves { get; private set; }

        internal void Play(int frames, Timings? turn)
        {
            for (var i = 0; i < frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                game.Clock.Advance(GameDriver.FrameTime);
                game.Host.Advance(GameDriver.FrameTime);
                var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (turn is not null)
                {
                    turn.Add(milliseconds);
                    Timings.Add(milliseconds);
                }

                if (savegames is not null && (i % 30 == 0 || i == frames - 1) && BenchRun.LastWrite(savegames) is var write && write != _lastWrite)
                {
                    _lastWrite = write;
                    if (turn is not null)
                        Saves++;
                }
            }
        }

    }
}
