using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.SeasonPass.Persistence;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.SeasonPass.Announcement;

/// <summary>
/// Announces each season once: at the first idle moment while it is announced or running, the panel shows its number,
/// dates and both roads' rewards added up by item, and the season counts as seen as it opens, so a restart does not
/// show it again. Go opens the season's panel once the season runs.
/// </summary>
public sealed class SeasonPassAnnouncementPanelController : PanelController<SeasonPassAnnouncementPanelView>, IInitializable
{
    private readonly ICurrentSeasonPassProvider _seasons;
    private readonly ISeasonPassFeaturePersistence _persistence;
    private readonly IGameStateProvider _game;
    private readonly IGameItemVisualResourcesProvider _visuals;
    private readonly IGameItemData<GameItemType> _items;
    private readonly ISeasonPassPanelModel _panel;
    private readonly ICustomLifecycle _season;
    private readonly ICustomLifecycle _whileOpen;

    public SeasonPassAnnouncementPanelController(
        IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICurrentSeasonPassProvider seasons, ISeasonPassFeaturePersistence persistence, IGameStateProvider game,
        IGameItemVisualResourcesProvider visuals, IGameItemData<GameItemType> items, ISeasonPassPanelModel panel)
        : base(scope.Resolve<SeasonPassAnnouncementPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _seasons = seasons;
        _persistence = persistence;
        _game = game;
        _visuals = visuals;
        _items = items;
        _panel = panel;
        _season = CustomLifecycle.Create(Disposer);
        _whileOpen = CustomLifecycle.Create(Disposer);
    }

    public void Initialize() =>
        _seasons.Current.Subscribe(current =>
        {
            _season.Reset();
            current.IfPresent(season => season.State
                .Where(static s => s is SeasonPassState.Announcement or SeasonPassState.Active)
                .Where(_ => !season.HasSeenAnnouncementPanel.Value)
                .Take(1)
                .SelectMany(_ => _game.IsGameIdle.Where(static idle => idle).Take(1))
                .Subscribe(_ => Announce(season))
                .AddTo(_season));
        }).AddTo(Disposer);

    protected override void InitializeView()
    {
    }

    private void Announce(ISeasonPassModel season)
    {
        if (season.HasSeenAnnouncementPanel.Value)
            return;
        _persistence.CurrentPersistence.Value.IfPresent(p => p.HasSeenAnnouncement.Value = true);
        _whileOpen.Reset();
        var view = View;
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            var culture = LocalizationService.CurrentCulture;
            view.SeasonNumber.Text = string.Format(culture, LocalizationService.Translate("SeasonPassSeasonNumber"), season.MetaModel.Number);
            view.SeasonDates.Text = string.Format(culture, "{0:d} – {1:d}", season.MetaModel.StartAtUtc.Value, season.MetaModel.EndAtUtc.Value);
        }).AddTo(_whileOpen);
        view.ShowRewards(season.RewardModelPool.RewardModels.Select(static r => r.RewardItem).GroupBy(static r => r.GameItemId).Select(g =>
        {
            var total = new RewardItem(g.Key, g.Sum(static r => r.Amount), _items);
            return (_visuals.GetRewardSprite(total), _visuals.GetAmountText(total));
        }));
        view.GoButton.OnButtonClicked.Take(1).Subscribe(_ =>
        {
            Close(false);
            if (season.State.Value == SeasonPassState.Active)
                _panel.OpenOnTier(season.ProgressModel.CurrentLevel.Value, instant: false);
        }).AddTo(_whileOpen);
        Open();
    }
}
