using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Processors;
using K = Pyrelane.Services.Analytics.Front.AnalyticsKeys;

namespace Pyrelane.Game.SeasonPass.Rewards;

/// <summary>Grants claimed season rewards and shows them.</summary>
public interface ISeasonPassRewardProcessor
{
    /// <summary>Returns once the items are granted; a feedback that cannot be shown is logged, never raised.</summary>
    void ProcessRewards(IReadOnlyCollection<IRewardItem<GameItemType>> rewardItems);
}

/// <summary>
/// Chests among the items open without their opening scene; the gems granted are reported as one economy transaction
/// from "SeasonPassReward"; each item then shows on the feedback panel. The city context is read at the grant: it names
/// the current season, whose models are made with this processor.
/// </summary>
public sealed class SeasonPassRewardProcessor(
    IGameItemProcessorFacade<GameItemType> grants, IGameItemVisualFeedbackProcessorFacade feedback, IOpenChestFeedbackModel chests,
    IEconomyTransactionPayloadFactory payloads, IAnalyticsLogger analytics, Lazy<ICityContextProvider> cityContext,
    IMVPLogger logger) : ISeasonPassRewardProcessor
{
    public void ProcessRewards(IReadOnlyCollection<IRewardItem<GameItemType>> rewardItems)
    {
        ArgumentNullException.ThrowIfNull(rewardItems);
        chests.DeferFeedback = true;
        try
        {
            grants.Process(rewardItems);
        }
        finally
        {
            chests.DeferFeedback = false;
        }

        var gems = rewardItems.Where(static r => r.GameItemType == GameItemType.Gems).Sum(static r => r.Amount);
        if (gems > 0)
        {
            analytics.LogEconomyTransactionEvent(
                payloads.CreatePremiumCurrencySourcePayload(gems, K.SeasonPassReward, cityContext.Value.GetCurrentCitySourceContext()));
        }

        try
        {
            feedback.Process(rewardItems);
        }
        catch (ArgumentOutOfRangeException e)
        {
            logger.Error(e, "Season reward granted without feedback");
        }
    }
}
