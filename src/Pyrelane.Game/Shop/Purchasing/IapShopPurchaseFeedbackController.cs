/*
 * Queues the rewards of completed real-money purchases and shows them one panel at a time.
 * Initialize connects two triggers, a purchase and the closing of a feedback panel, and both lead
 * to ShowNext, which takes the next group only while _showing is false. A purchase made during a
 * feedback therefore waits behind the groups already queued.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Shop.Purchasing;

/// <summary>
/// After a real-money purchase, shows a feedback panel per kind of reward in the package, one after another; a
/// purchase made before the introduction is over shows none.
/// </summary>
public sealed class IapShopPurchaseFeedbackController(
    IIapPackageCollectionModel packages, IGameItemFeedbackPanelModel panel, IGameItemsConfig config,
    IGameItemVisualResourcesProvider visuals, ILocalizationService localization, ITutorialPoolPersistence tutorials, IDisposer disposer)
    : IInitializable
{
    private readonly Queue<IReadOnlyList<IRewardItem<GameItemType>>> _pending = new();
    private bool _showing;

    public void Initialize()
    {
        var introduction = tutorials[TutorialType.IntroductionTutorial].IsCompleted;
        packages.OnPurchaseComplete.Where(_ => introduction.Value).Subscribe(package =>
        {
            // Two gem rewards and one captain make two groups, and so two panels.
            foreach (var group in package.RewardItems.GroupBy(static r => r.GameItemType))
                _pending.Enqueue([.. group]);
            ShowNext();
        }).AddTo(disposer);
        // Completions that arrive while this controller shows nothing are ignored.
        panel.OnFeedbackComplete.Where(_ => _showing).Subscribe(_ =>
        {
            // Must be cleared before ShowNext, which returns at once while it is set.
            _showing = false;
            ShowNext();
        }).AddTo(disposer);
    }

    private void ShowNext()
    {
        if (_showing || !_pending.TryDequeue(out var group))
            return;
        // Set before the panel is shown, so that even an immediate completion passes the filter in
        // Initialize.
        _showing = true;
        var type = group[0].GameItemType;
        panel.ShowFeedback(new GameItemFeedbackVto(
            localization.Translate("Reward"),
            visuals.GetRewardGroupSprite(type, group),
            null,
            visuals.GetRewardGroupName(type, group),
            config.GetGlowColor(type)));
    }
}
