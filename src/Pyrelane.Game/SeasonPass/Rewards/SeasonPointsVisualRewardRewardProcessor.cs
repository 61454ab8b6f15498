/*
 * Turns one season points reward into a feedback panel entry with a translated title, sprite,
 * group name and glow colour, and returns the panel's completion signal to the caller.
 */
using System.Reactive;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.SeasonPass.Rewards;

/// <summary>Shows granted season points on the feedback panel.</summary>
public sealed class SeasonPointsVisualRewardRewardProcessor(
    IGameItemFeedbackPanelModel panel, IGameItemsConfig config, IGameItemVisualResourcesProvider visuals,
    ILocalizationService localization) : IConcreteGameItemVisualRewardProcessor
{
    public GameItemType GameItemType => GameItemType.SeasonPoint;

    public IObservable<Unit> Process(IRewardItem<GameItemType> rewardItem)
    {
        // The entry is shown during the call itself, whether or not anyone subscribes to the
        // returned observable.
        panel.ShowFeedback(new GameItemFeedbackVto(
            localization.Translate("Reward"),
            visuals.GetRewardSprite(rewardItem),
            null,
            visuals.GetRewardGroupName(GameItemType.SeasonPoint, [rewardItem]),
            config.GetGlowColor(GameItemType.SeasonPoint)));
        return panel.OnFeedbackComplete;
    }
}
