using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Processors;

namespace Pyrelane.Game.SeasonPass.Rewards;

/// <summary>Grants claimed season rewards and shows them.</summary>
public interface ISeasonPassRewardProcessor
{
    /// <summary>Returns once the items are granted; a feedback that cannot be shown is logged, never raised.</summary>
    void ProcessRewards(IReadOnlyCollection<IRewardItem<GameItemType>> rewardItems);
}

/// <summary>Chests among the items open without their opening scene; each item then shows on the feedback panel.</summary>
public sealed class SeasonPassRewardProcessor(
    IGameItemProcessorFacade<GameItemType> grants, IGameItemVisualFeedbackProcessorFacade feedback, IOpenChestFeedbackModel chests,
    IMVPLogger logger) : ISeasonPassRewardProcessor
{
    public void ProcessRewards(IReadOnlyCollection<IRewardItem<GameItemType>> rewardItems)
    {
        chests.DeferFeedback = true;
        try
        {
            grants.Process(rewardItems);
        }
        finally
        {
            chests.DeferFeedback = false;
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
