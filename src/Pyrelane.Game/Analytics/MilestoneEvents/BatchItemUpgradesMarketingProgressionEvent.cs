namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>Another ten item upgrades were bought.</summary>
public sealed class BatchItemUpgradesMarketingProgressionEvent : IMarketingProgressionMilestoneEvent
{
    public string EventName => "additional_upgrades_10";
}
