/*
 * Turns a captain-card reward into one message on the feedback panel and hands back the panel's
 * own completion stream, so the caller learns from the panel itself when the presentation is over.
 */
using System.Reactive;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Chests.Feedback;

/// <summary>Shows a captain-card reward on the feedback panel, named after its captain.</summary>
public sealed class CaptainCardVisualRewardRewardProcessor(
    IGameItemFeedbackPanelModel panel, IGameItemsConfig config, ICaptainsConfig captains, ILocalizationService localization)
    : IConcreteGameItemVisualRewardProcessor
{
    public GameItemType GameItemType => GameItemType.CaptainCards;

    public IObservable<Unit> Process(IRewardItem<GameItemType> rewardItem)
    {
        ArgumentNullException.ThrowIfNull(rewardItem);
        // The reward's SubType serves as the captain's id, while the sprite is looked up by
        // GameItemId; mixing the two would show the wrong captain or picture.
        panel.ShowFeedback(new GameItemFeedbackVto(
            localization.GetTranslation("Reward") ?? "Reward",
            config.GetItemSprite(rewardItem.GameItemId),
            null,
            captains.GetById(rewardItem.SubType).Name,
            config.GetGlowColor(GameItemType.CaptainCards)));
        return panel.OnFeedbackComplete;
    }
}
