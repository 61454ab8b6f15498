using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.SeasonPass.Rewards;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Transitions;

namespace Pyrelane.Game.FireEmergency.Info;

/// <summary>Opens a level's info panel.</summary>
public interface IFireEmergencyInfoPanelController
{
    void OpenForLevel(int difficultyLevel, int level);
}

/// <summary>Shows one level at a time; its start fades the screen out and opens that level's battle behind the black.</summary>
public sealed class FireEmergencyInfoPanelController : PanelController<FireEmergencyInfoPanelView>, IFireEmergencyInfoPanelController
{
    private readonly IFireEmergencyFeatureModel _feature;
    private readonly IFireEmergencyData _data;
    private readonly IFireEmergencyConfig _config;
    private readonly IChestsConfig _chests;
    private readonly IScreenTransitionService _transitions;
    private readonly ISeasonPassStateProvider _season;
    private readonly ISeasonPassData _seasonData;
    private readonly ISeasonPointsRewardItemFactory _seasonPoints;
    private readonly IEventBus _events;
    private readonly ICustomLifecycle _levelBindings;

    public FireEmergencyInfoPanelController(
        IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IFireEmergencyFeatureModel feature,
        IFireEmergencyData data, IFireEmergencyConfig config, IChestsConfig chests, IScreenTransitionService transitions,
        ISeasonPassStateProvider season, ISeasonPassData seasonData, ISeasonPointsRewardItemFactory seasonPoints, IEventBus events)
        : base(scope.Resolve<FireEmergencyInfoPanelView>, openStrategy, dependencies)
    {
        _feature = feature;
        _data = data;
        _config = config;
        _chests = chests;
        _transitions = transitions;
        _season = season;
        _seasonData = seasonData;
        _seasonPoints = seasonPoints;
        _events = events;
        _levelBindings = CustomLifecycle.Create(Disposer);
    }

    public void OpenForLevel(int difficultyLevel, int level)
    {
        _levelBindings.Reset();
        var view = View;
        var danger = _config.GetDangerSettings(_feature.GetDangerAtLevel(level).Value);
        view.MedalVisible.Visible = _feature.ShouldRewardMedal(level);
        _season.SeasonState.CombineLatest(LocalizationService.CurrentLanguageCode).Subscribe(t =>
        {
            var points = t.Item1 == SeasonPassState.Active ? _seasonData.GetSeasonPointsForFireEmergency(level) : 0;
            view.SeasonPointsGroup.Visible = points > 0;
            view.SeasonPointsText.Text = SeasonPassRewardCount.Of([_seasonPoints.Create(points)], LocalizationService);
        }).AddTo(_levelBindings);
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            view.HeaderText.Text = ParamLocalization.FireEmergencyInfoHeader(level);
            view.CaptainsInfoBox.HeaderText.Text = LocalizationService.Translate("FireEmergencyCaptainsHeader");
            view.CaptainsInfoBox.Description.Text = "x" + _data.GetMaxCaptains(difficultyLevel, level);
            view.FireStrengthInfoBox.HeaderText.Text = LocalizationService.Translate("FireEmergencyStrengthHeader");
            view.FireStrengthInfoBox.Description.Text = NumberFormatter.MinifyFormat(_feature.GetEmergencyStrengthAtLevel(difficultyLevel, level));
            view.DangerInfoBox.HeaderText.Text = LocalizationService.Translate("FireEmergencyDangerHeader");
            view.DangerInfoBox.Description.Text = PanelText.Colored(LocalizationService.Translate(danger.NameTerm), danger.Color);
            view.RewardsInfoBox.HeaderText.Text = LocalizationService.Translate("RewardsHeader");
            view.RewardsInfoBox.Description.Text = _chests.GetName(_data.GetRewardChestId(difficultyLevel, level));
        }).AddTo(_levelBindings);
        view.RewardsInfoBox.Icon.Sprite = Art.Icons.Icons.Get(_chests.GetClosedSprite(_data.GetRewardChestId(difficultyLevel, level)));
        view.StartButton.OnButtonClicked.Subscribe(_ => _transitions.FadeOutFadeIn(() =>
        {
            Close(true);
            _feature.CreateBattleContext(level);
        })).AddTo(_levelBindings);
        Open();
        _events.Publish(new OpenedFireEmergencyInfoPanel(level));
    }

    protected override void InitializeView()
    {
    }
}
