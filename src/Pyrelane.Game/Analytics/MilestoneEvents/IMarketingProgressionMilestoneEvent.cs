namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>A marketing threshold, known to the outside services by its name alone.</summary>
public interface IMarketingProgressionMilestoneEvent
{
    string EventName { get; }
}
