/*
 * Opens the feedback panel for a gem reward, with a picture looked up by the amount, and hands
 * back the panel's completion stream.
 */
using System.Reactive;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>Shows a gem reward on the feedback panel.</summary>
public sealed class GemsVisualRewardRewardProcessor(
    IGameItemFeedbackPanelModel panel, IGameItemsConfig config, IGameItemVisualResourcesProvider visuals,
    ILocalizationService localization) : IConcreteGameItemVisualRewardProcessor
{
    public GameItemType GameItemType => GameItemType.Gems;

    public IObservable<Unit> Process(IRewardItem<GameItemType> rewardItem)
    {
        // Runs during the call and not on subscription, so the panel is told to show even if
        // nobody subscribes to the result.
        panel.ShowFeedback(new GameItemFeedbackVto(
            localization.Translate("Reward"),
            config.GetGemSprite(rewardItem.Amount),
            null,
            visuals.GetRewardName(rewardItem),
            config.GetGlowColor(GameItemType.Gems)));
        return panel.OnFeedbackComplete;
    }
}
