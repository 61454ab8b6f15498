using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// Binds one reward tile to the current season's reward of its level and road. A tap claims a reached reward; a tap
/// on a locked one offers the Gold Pass (or, for the season's captain, shows that captain), and one on an unreached
/// reward says it is not reached yet.
/// </summary>
public sealed class SeasonPassRewardItemController
{
    public const int SeasonPassCaptainId = 17;
    public const int SeasonPassCaptainGameItemId = 604;

    public SeasonPassRewardItemController(
        int level, bool isPremium, SeasonPassRewardItemView view, IGameItemVisualResourcesProvider visuals, ICurrentSeasonPassProvider seasons,
        ILocalizationService localization, ITextBannerService banners, IOpenPanelService panels, ICaptainDetailsPanelController captainDetails,
        ICaptainModelPool captains, ICaptainsConfig captainsConfig, IDisposer disposer)
    {
        var captain = captains.GetCaptain(SeasonPassCaptainId);
        var bound = CustomLifecycle.Create(disposer);
        seasons.Current.Subscribe(current =>
        {
            bound.Reset();
            current.IfPresent(season =>
            {
                var reward = season.RewardModelPool.GetRewardModel(level, isPremium);
                reward.IsClaimed.CombineLatest(reward.IsReached, reward.IsLocked)
                    .Subscribe(t => view.SetState(GetState(t.Item1, t.Item2), t.Item3))
                    .AddTo(bound);
                // The season's captain shows her own portrait, as her details and the offer's banner do.
                view.RewardSprite = reward.RewardItem.GameItemId == SeasonPassCaptainGameItemId
                    ? captainsConfig.GetById(reward.RewardItem.SubType).Icon
                    : Icons.Get(visuals.GetRewardSprite(reward.RewardItem));
                localization.CurrentLanguageCode.Subscribe(_ => view.RewardCount = visuals.GetAmountText(reward.RewardItem)).AddTo(bound);
                view.ItemButton.OnButtonClickedNonInteractable.Subscribe(_ =>
                {
                    if (reward.IsLocked.Value && reward.RewardItem.GameItemId == SeasonPassCaptainGameItemId)
                        captainDetails.DisplayPanel(captain);
                    else if (reward.IsLocked.Value)
                        panels.OpenPanel<SeasonPassOfferPanelView>();
                    else if (!reward.IsReached.Value)
                        banners.ShowBanner(() => localization.Translate("SeasonPassItemNotAchieved"));
                }).AddTo(bound);
                view.ItemButton.OnButtonClicked.Subscribe(_ => reward.Claim()).AddTo(bound);
            });
        }).AddTo(disposer);
    }

    public static SeasonPassRewardTierState GetState(bool collected, bool reached) =>
        collected ? SeasonPassRewardTierState.Claimed : reached ? SeasonPassRewardTierState.Achieved : SeasonPassRewardTierState.NotAchieved;
}
