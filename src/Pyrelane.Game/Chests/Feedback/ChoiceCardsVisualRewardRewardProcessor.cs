/*
 * Shows a choice-card reward on the feedback panel under a caption made of amount and reward name,
 * then returns the panel's completion stream for the caller to wait on.
 */
using System.Reactive;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Chests.Feedback;

/// <summary>Shows a choice-card reward on the feedback panel: "12x" and the rarity's choice cards.</summary>
public sealed class ChoiceCardsVisualRewardRewardProcessor(
    IGameItemFeedbackPanelModel panel, IGameItemsConfig config, IGameItemVisualResourcesProvider visuals, ILocalizationService localization)
    : IConcreteGameItemVisualRewardProcessor
{
    public GameItemType GameItemType => GameItemType.CaptainChoiceCards;

    public IObservable<Unit> Process(IRewardItem<GameItemType> rewardItem)
    {
        ArgumentNullException.ThrowIfNull(rewardItem);
        // The amount is rounded to a whole number, with halves going to the even neighbour, and
        // grouped by the current culture: 1234.4 reads "1,234x " in English.
        panel.ShowFeedback(new GameItemFeedbackVto(
            localization.GetTranslation("Reward") ?? "Reward",
            config.GetItemSprite(rewardItem.GameItemId),
            null,
            Math.Round(rewardItem.Amount).ToString("N0", localization.CurrentCulture) + "x " + visuals.GetRewardName(rewardItem),
            config.GetGlowColor(GameItemType.CaptainChoiceCards)));
        return panel.OnFeedbackComplete;
    }
}
