namespace Pyrelane.Game.Tasks;

/// <summary>Where the play time and the wall clock are read, for the stamps of the task records.</summary>
internal static class TaskStamps
{
    public static double WholeSeconds(TimeSpan span) => Math.Round(span.TotalSeconds, MidpointRounding.ToEven);

    public static double WholeSeconds(long ticks) => Math.Round(ticks / (double)TimeSpan.TicksPerSecond, MidpointRounding.ToEven);
}
