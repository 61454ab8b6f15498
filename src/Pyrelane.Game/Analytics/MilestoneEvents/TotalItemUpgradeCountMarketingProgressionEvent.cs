using System.Globalization;

namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>The total of item upgrades over all regular cities reached a reported threshold.</summary>
public sealed class TotalItemUpgradeCountMarketingProgressionEvent(int totalUpgrades) : IMarketingProgressionMilestoneEvent
{
    /// <summary>The totals that are reported.</summary>
    public static readonly IReadOnlyList<int> Thresholds = [25, 50, 100, 200, 1000];

    public string EventName { get; } = string.Create(CultureInfo.InvariantCulture, $"total_upgrades_{totalUpgrades}");
}
