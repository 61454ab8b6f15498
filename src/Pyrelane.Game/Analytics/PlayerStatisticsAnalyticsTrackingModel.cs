using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics.MilestoneEvents;

namespace Pyrelane.Game.Analytics;

/// <summary>Sends the marketing milestones of the 5th, 10th, 15th and 20th watched video, once each as the count reaches it.</summary>
public sealed class PlayerStatisticsAnalyticsTrackingModel(
    IPlayerStatisticsPersistence statistics, AnalyticsService front, IDisposer disposer) : IInitializable
{
    public const int Step = 5;
    public const int Last = 20;

    public void Initialize() => statistics.AmountOfAdsWatched.Skip(1).Subscribe(count =>
    {
        if (count <= Last && count % Step == 0 && count > 0)
            front.Track(new AdWatchedMarketingEvent(count).EventName, null);
    }).AddTo(disposer);
}
