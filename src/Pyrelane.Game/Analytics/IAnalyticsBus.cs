using Pyrelane.Game.Analytics.MilestoneEvents;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Game.Analytics;

/// <summary>Where the game's features hand their analytics payloads; nothing else talks to a sink.</summary>
public interface IAnalyticsBus
{
    /// <summary>Sends the payload to the data platform; a progression milestone also goes to the marketing services.</summary>
    void Publish(IDataPlatformPayload payload);

    /// <summary>Sends "progression_" and the event's name to the marketing services only.</summary>
    void Publish(IMarketingProgressionMilestoneEvent marketingEvent);
}
