using System.Globalization;

namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>A step of progress with the context it happened in; both are fixed when it is made.</summary>
public interface IProgressionMilestoneEvent
{
    ProgressionMilestoneEventType EventType { get; }

    IReadOnlyDictionary<string, string> Context { get; }
}

/// <summary>A progression step with its context fixed at creation.</summary>
public abstract class ProgressionMilestoneEvent(ProgressionMilestoneEventType eventType, IReadOnlyDictionary<string, string> context)
    : IProgressionMilestoneEvent
{
    public ProgressionMilestoneEventType EventType { get; } = eventType;

    public IReadOnlyDictionary<string, string> Context { get; } = context;

    protected static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
