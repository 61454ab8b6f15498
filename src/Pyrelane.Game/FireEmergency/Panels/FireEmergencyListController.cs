/*
 * Builds one entry for each level in the day's data and keeps it bound to live state until the
 * given disposer ends. The factory packs its dependencies into a record and runs the private
 * constructor, which creates the items first and then subscribes to the current level. That one
 * subscription sets the won and locked looks across the list, while CreateItem gives each item its
 * own subscriptions for texts, rewards, season points, danger and taps. Both sides rest on the
 * same comparison: a level below the current one is won, the equal one is open, a higher one is
 * locked.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>
/// The day's levels in the panel: won ones ticked, the current one open, later ones locked. A tap on the current or
/// a later-open level opens its info panel; a won or unreached one says so in a banner.
/// </summary>
public sealed class FireEmergencyListController
{
    /// <summary>
    /// Keyed by level number and filled only in the constructor, so a level listed twice would
    /// leave just its last item reachable here.
    /// </summary>
    private readonly Dictionary<int, FireEmergencyListItemView> _items = [];

    private FireEmergencyListController(FireEmergencyPanelView panel, Services services, IDisposer disposer)
    {
        foreach (var level in services.Data.Levels)
            _items[level] = CreateItem(panel, level, services, disposer);
        // Subscribed after the items exist, because a value delivered on subscribing reaches only
        // the entries already in the dictionary.
        services.Feature.CurrentLevel.Subscribe(current =>
        {
            foreach (var (level, item) in _items)
            {
                // With current at 3, levels 1 and 2 are complete and unlocked, 3 is only unlocked,
                // and 4 is neither. Once current is one above the highest level, they are all
                // complete.
                item.IsComplete(level < current);
                item.IsUnlocked(level <= current);
            }
        }).AddTo(disposer);
    }

    public IReadOnlyDictionary<int, FireEmergencyListItemView> Items => _items;

    private static FireEmergencyListItemView CreateItem(FireEmergencyPanelView panel, int level, Services s, IDisposer disposer)
    {
        // FireEmergencyPanelView.LevelItem finds an entry by this exact name, so the prefix and
        // the number must change in both places together.
        var item = new FireEmergencyListItemView { Name = "FireEmergencyLevel" + level };
        panel.ListView.Content.Add(item);
        disposer.OnDisposal(() => item.Parent?.Remove(item));
        // Strength and chest depend on the difficulty and the title on the language, so a change
        // of either rewrites them together.
        s.Feature.DifficultyLevel.WithLanguage(s.Localization).Subscribe(difficulty =>
        {
            item.TitleText.Text = ParamLocalization.LevelX(level);
            item.StrengthText.Text = NumberFormatter.MinifyFormat(s.Feature.GetEmergencyStrengthAtLevel(difficulty, level));
            item.ChestReward.Sprite = Art.Icons.Icons.Get(s.Chests.GetClosedSprite(s.Data.GetRewardChestId(difficulty, level)));
            item.MedalReward.Visible = s.Feature.ShouldRewardMedal(level);
        }).AddTo(disposer);
        // An active season is not enough: a level worth 0 points keeps the whole group hidden.
        var hasPoints = s.Seasons.HasSeasonInActiveState.Select(active => active && s.SeasonData.GetSeasonPointsForFireEmergency(level) > 0);
        hasPoints.CombineLatest(s.Feature.CurrentLevel, (points, current) => (points, current)).Subscribe(e =>
        {
            item.SeasonPointsGroup.Visible = e.points;
            // The lock marks points of levels not yet reached: with current at 3 it shows on level
            // 4 but not on level 3.
            item.SeasonPointsLock.Visible = e.points && e.current < level;
        }).AddTo(disposer);
        s.Feature.GetDangerAtLevel(level).WithLanguage(s.Localization).Subscribe(danger =>
        {
            var look = s.Config.GetDangerSettings(danger);
            item.SetDanger(s.Localization.Translate(look.NameTerm), look.Color, look.TextColor);
        }).AddTo(disposer);
        // The current level is read at the tap, not when the item was made, so an entry won since
        // then answers with the banner. Levels above the current one are made non-interactable by
        // IsUnlocked and answer through the other stream below.
        item.OnButtonClicked.Subscribe(_ =>
        {
            if (level < s.Feature.CurrentLevel.Value)
                s.Banners.ShowBannerOn(() => ParamLocalization.FireEmergencyLevelComplete(level), item);
            else
                s.Info.OpenForLevel(s.Feature.DifficultyLevel.Value, level);
        }).AddTo(disposer);
        item.OnButtonClickedNonInteractable.Subscribe(_ => s.Banners.ShowBannerOn(() => ParamLocalization.FireEmergencyLevelUnreached(level), item))
            .AddTo(disposer);
        return item;
    }

    /// <summary>What the level list reads.</summary>
    public sealed record Services(
        IFireEmergencyData Data, IFireEmergencyFeatureModel Feature, IFireEmergencyConfig Config, IChestsConfig Chests,
        ITextBannerService Banners, IFireEmergencyInfoPanelController Info, ILocalizationService Localization,
        ICurrentSeasonPassProvider Seasons, ISeasonPassData SeasonData);

    /// <summary>Makes the list of one panel view.</summary>
    public sealed class Factory(
        IFireEmergencyData data, IFireEmergencyFeatureModel feature, IFireEmergencyConfig config, IChestsConfig chests, ITextBannerService banners,
        IFireEmergencyInfoPanelController info, ILocalizationService localization, ICurrentSeasonPassProvider seasons, ISeasonPassData seasonData)
    {
        public FireEmergencyListController Create(FireEmergencyPanelView panel, IDisposer disposer) =>
            new(panel, new Services(data, feature, config, chests, banners, info, localization, seasons, seasonData), disposer);
    }
}
