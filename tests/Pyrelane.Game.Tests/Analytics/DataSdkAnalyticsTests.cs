/*
 * Checks that UI interactions reach the analytics bus by both routes, published on the interaction
 * bus or logged directly, and that a premium-currency source arrives as an economy transaction.
 * Constructing DataSdkAnalytics subscribes it, so the order of construction and publishing
 * matters.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Interaction;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.Tests.Analytics;

public sealed class DataSdkAnalyticsTests : IDisposable
{
    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.GameRoot);

    public void Dispose() => _owner.Dispose();

    /// <summary>
    /// Throws when asked, since nothing published here should need boost data.
    /// </summary>
    private sealed class NoBoosts : ITimedBoostData
    {
        public double GetFactor(int boostType) => throw new NotSupportedException();

        public long GetDuration(int boostType) => throw new NotSupportedException();
    }

    [Fact]
    public void Interactions_published_on_the_interaction_bus_reach_the_platform_from_the_moment_the_logger_is_made()
    {
        var interactions = new UiInteractionEventBus(_owner);
        var bus = new RecordingAnalytics();
        // Sent before the logger exists and missing from the expected list: the bus doesn't keep
        // events for later subscribers.
        interactions.Publish(new UiInteractionPayload("Early", "Lost", null));
        var logger = new DataSdkAnalytics(
            bus, new EconomyTransactionPayloadFactory(new PayloadContextFactory(), new NoBoosts()), interactions, _owner);

        interactions.Publish(new UiInteractionPayload("Settings", "OpenCloudSaveButton", null));
        // The element comes first and its parent second, so this reads as
        // EventRewardsPanel/ClaimButton below.
        logger.LogUiInteractionEvent("ClaimButton", "EventRewardsPanel", null);
        logger.LogPremiumCurrencySource(500, 9, "gems.pile", "BuyIap", new() { ["CityId"] = "1" });

        var shown = bus.Published.Select(p => p switch
        {
            UiInteractionPayload ui => $"{ui.GetEventName()} {ui.ParentElement}/{ui.UserInteractionElement}",
            _ => p.GetEventName(),
        });
        Assert.Equal(["UiInteraction Settings/OpenCloudSaveButton", "UiInteraction EventRewardsPanel/ClaimButton", "EconomyTransaction"], shown);
    }
}
