using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.SeasonPass.Persistence;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.SeasonPass.Announcement;

/// <summary>
/// Announces each season once it runs: at the first idle moment of the running season outside a fire-emergency
/// battle and outside a lesson that holds the game (one that the end's rewards start would otherwise open over the
/// announcement and replace it unseen), the panel shows its number, title, dates and both roads' rewards added up by item, and the season counts as
/// seen as it opens, so a restart does not show it again. It closes at once when the season stops running; Go opens
/// the season's panel.
/// </summary>
public sealed class SeasonPassAnnouncementPanelController : PanelController<SeasonPassAnnouncementPanelView>, IInitializable
{
    /// <summary>Idle frames, beyond the game's own settling, before the announcement may open.</summary>
    public const int K_minIdleFramesToOpenPanel = 2;

    private readonly ICurrentSeasonPassProvider _seasons;
    private readonly ISeasonPassFeaturePersistence _persistence;
    private readonly IGameStateProvider _game;
    private readonly IFireEmergencyFeatureModel _fireEmergency;
    private readonly ITutorialStateModel _lessons;
    private readonly IGameItemVisualResourcesProvider _visuals;
    private readonly IUnscaledTimeProvider _time;
    private readonly ICustomLifecycle _season;
    private readonly ICustomLifecycle _whileOpen;

    public SeasonPassAnnouncementPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICurrentSeasonPassProvider seasons, ISeasonPassFeaturePersistence persistence, IGameStateProvider game,
        IFireEmergencyFeatureModel fireEmergency, IGameItemVisualResourcesProvider visuals,
        IUnscaledTimeProvider time, ITutorialStateModel lessons)
        : base(scope.Resolve<SeasonPassAnnouncementPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _seasons = seasons;
        _persistence = persistence;
        _game = game;
        _fireEmergency = fireEmergency;
        _lessons = lessons;
        _visuals = visuals;
        _time = time;
        _season = CustomLifecycle.Create(Disposer);
        _whileOpen = CustomLifecycle.Create(Disposer);
    }

    public void Initialize() =>
        _seasons.Current.Subscribe(current =>
        {
            _season.Reset();
            current.IfPresent(season => season.State
                .CombineLatest(season.HasSeenAnnouncementPanel, static (state, seen) => state == SeasonPassState.Active && !seen)
                .CombineLatest(
                    _game.GameStayedIdleForFrames(K_minIdleFramesToOpenPanel),
                    _fireEmergency.IsInBattleContext,
                    _lessons.IsSerialTutorialActive,
                    static (due, idle, inBattle, inLesson) => due && idle && !inBattle && !inLesson)
                .DistinctUntilChanged()
                .Where(static open => open)
                .Subscribe(_ => Open())
                .AddTo(_season));
        }).AddTo(Disposer);

    public override void Open()
    {
        base.Open();
        _whileOpen.Reset();
        _seasons.Current.Value.IfPresent(UpdateView);
        _persistence.CurrentPersistence.Value.IfPresent(static p => p.HasSeenAnnouncement.Value = true);
        var view = View;
        SeasonPassRewardsScrolling.Bind(view.RewardsScrollRect, view.RewardsForwardButton, view.RewardsBackwardButton, _time, _whileOpen);
    }

    public override void Close(bool instantly)
    {
        _whileOpen.Reset();
        base.Close(instantly);
    }

    protected override void InitializeView() =>
        View.GoButton.OnButtonClicked.Subscribe(_ =>
        {
            Close(false);
            OpenPanelService.OpenPanel<SeasonPassPanelView>();
        }).AddTo(Disposer);

    private void UpdateView(ISeasonPassModel season)
    {
        CreateRewardItems(season);
        var view = View;
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            var culture = LocalizationService.CurrentCulture;
            view.SeasonNumber.Text = string.Format(culture, LocalizationService.Translate("SeasonPassSeasonNumber"), season.MetaModel.Number);
            view.SeasonAnnouncementText.Text = string.Format(culture, LocalizationService.Translate("SeasonPassAnnouncementPanelTitle"), season.MetaModel.Number);
            view.SeasonDates.Text = string.Format(culture, "{0:d} — {1:d}", season.MetaModel.StartAtUtc.Value, season.MetaModel.EndAtUtc.Value);
        }).AddTo(_whileOpen);
        season.State.Where(static s => s != SeasonPassState.Active).Take(1).Subscribe(_ => Close(true)).AddTo(_whileOpen);
    }

    /// <summary>Both roads' rewards, level by level and free before premium, as one tile per item with the amounts added up.</summary>
    private void CreateRewardItems(ISeasonPassModel season) =>
        View.ShowRewards(season.RewardModelPool.RewardModels.Select(static r => r.RewardItem).GroupBy(static r => r.GameItemId)
            .Select(g => (_visuals.GetRewardSprite(g.First()), SeasonPassRewardCount.Of(g, LocalizationService))));
}
