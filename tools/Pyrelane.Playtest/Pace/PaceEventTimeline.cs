namespace Pyrelane.Playtest.Pace;

/// <summary>When an event town's milestones, stations and badges came, in seconds since the join by the clock.</summary>
public sealed class PaceEventTimeline
{
    private readonly List<(double Since, double Wait)> _waits = [];

    public double? FirstMilestoneSeconds { get; set; }

    public double? Station2Seconds { get; set; }

    public double? Station3Seconds { get; set; }

    /// <summary>Every milestone below the elite one reached: the gold badge.</summary>
    public double? GoldSeconds { get; set; }

    public double? EliteSeconds { get; set; }

    /// <summary>A wait of the player's: from a purchase, or a sitting's start, to the next purchase or the sitting's end.</summary>
    public void AddWait(double since, double wait) => _waits.Add((since, wait));

    /// <summary>The longest wait that ended after the first day; none when the run ended within it.</summary>
    public double? LongestWaitAfterFirstDay =>
        _waits.Where(static w => w.Since > 24 * 3600).Select(static w => (double?)w.Wait).DefaultIfEmpty(null).Max();

    /// <summary>The longest wait of the whole run.</summary>
    public double LongestWait => _waits.Select(static w => w.Wait).DefaultIfEmpty(0).Max();

    /// <summary>Seconds since the join at which the run stopped.</summary>
    public double EndedSeconds { get; set; }
}
