using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Transitions;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.FireEmergency.Lobby;

/// <summary>
/// The battle's screen for the life of its scope: the owned captains strongest first, the fight's numbers, and the
/// start and back buttons. Start answers once, with a captain chosen: the battle takes it, the intro plays and the
/// cards slide away. Back fades out and leaves the battle.
/// </summary>
public sealed class BattleScreenController : IInitializable
{
    private readonly BattleScreenView _view;
    private readonly IBattleContextModel _context;
    private readonly IFireEmergencyBattleModel _battle;
    private readonly IScreenTransitionService _transitions;
    private readonly ITextBannerService _banners;
    private readonly IFireEmergencyFeatureModel _feature;
    private readonly IEventBus _events;
    private readonly ICaptainModelPool _captains;
    private readonly ICaptainsConfig _captainsConfig;
    private readonly ICaptainEffectsVisualResourcesProvider _effects;
    private readonly ILocalizationService _localization;
    private readonly IFireEmergencyConfig _config;
    private readonly TweenRunner _tweens;
    private readonly IDisposer _disposer;
    private bool _animating;
    private Tween? _slide;

    public BattleScreenController(
        BattleScreenView view, IBattleContextModel context, IFireEmergencyBattleModel battle, IScreenTransitionService transitions,
        ITextBannerService banners, IFireEmergencyFeatureModel feature, IEventBus events, ICaptainModelPool captains, ICaptainsConfig captainsConfig,
        ICaptainEffectsVisualResourcesProvider effects, ILocalizationService localization, IFireEmergencyConfig config, TweenRunner tweens,
        Scene.FireEmergencySceneView stages, IDisposer disposer)
    {
        _view = view;
        _context = context;
        _battle = battle;
        _transitions = transitions;
        _banners = banners;
        _feature = feature;
        _events = events;
        _captains = captains;
        _captainsConfig = captainsConfig;
        _effects = effects;
        _localization = localization;
        _config = config;
        _tweens = tweens;
        _disposer = disposer;
        view.Visible = true;
        view.SetupGroup.Visible = true;
        view.SetupGroup.Position = System.Numerics.Vector2.Zero;
        view.Hud.Visible = false;
        // The yard's camera keeps the plinth's front above the captains' row, the chest notice and the buttons.
        stages.SelectionCamera.BottomClearance = SetupClearance;
        disposer.OnDisposal(() =>
        {
            stages.SelectionCamera.BottomClearance = null;
            _slide?.Kill();
            view.Visible = false;
            view.CaptainList.Content.Clear();
        });
    }

    public void Initialize()
    {
        _view.SetupGroup.Visible = true;
        _view.SetupGroup.Position = System.Numerics.Vector2.Zero;
        _view.StartBattleButton.OnButtonClicked.Subscribe(_ => Start()).AddTo(_disposer);
        _view.BackButton.OnButtonClicked.Subscribe(_ => _transitions.FadeOutFadeIn(_feature.LeaveBattleContext)).AddTo(_disposer);
        _battle.OnBattleFinished.Subscribe(_ => _animating = false).AddTo(_disposer);
        _localization.CurrentLanguageCode.Subscribe(_ =>
        {
            _view.StartBattleButton.LabelText = _localization.Translate("StartBattle");
            _view.BackButton.LabelText = _localization.Translate("BattleBack");
        }).AddTo(_disposer);
        BuildCards();
        BindHud();
        _context.OnBattleIntroAnimationStarted.Subscribe(_ => SlideAway()).AddTo(_disposer);
        _events.Publish(new OpenedCaptainSelection());
    }

    /// <summary>The share of the window's height the setup takes from the bottom, as laid out before it slides away, and a gap above it.</summary>
    private float SetupClearance()
    {
        var group = _view.SetupGroup;
        if (_view.Root is not { CanvasSize.Y: > 0 } root || !group.Visible || group.ActualSize.Y <= 0)
            return 0;
        var height = root.CanvasSize.Y;
        return (height - (group.CanvasBounds.Y - group.Position.Y) + Art.Kit.Sizes.SmallGap) / height;
    }

    private void Start()
    {
        if (_animating || _battle.IsFinished)
            return;
        if (!_context.CanStartBattle)
        {
            _banners.ShowBanner(() => _localization.Translate("NoCaptainsSelectedForBattle"));
            return;
        }

        _context.StartBattle();
        _context.StartBattleIntroAnimation();
        _animating = true;
        _events.Publish(new StartBattleClicked());
    }

    private void SlideAway()
    {
        var group = _view.SetupGroup;
        var hidden = new System.Numerics.Vector2(0, group.ActualSize.Y + Art.Kit.Sizes.LargeGap);
        _slide?.Kill();
        _slide = _tweens.To(() => group.Position, p => group.Position = p, hidden, _config.CaptainSelectionHideTweenDuration)
            .OnComplete(() => group.Visible = false);
        _view.Hud.Visible = true;
    }

    private void BuildCards()
    {
        var owned = _captains.Captains.Where(static c => c.Owned.Value).OrderByDescending(static c => c.Strength.Value).ToList();
        foreach (var captain in owned)
        {
            var card = new CaptainBattleCardView { Name = "CaptainBattleCard" + captain.Id };
            card.Card.Name = "BattleCaptainCard" + captain.Id;
            _ = new CaptainBattleCardController(captain, card, _captainsConfig, _effects, _localization, _disposer);
            card.Card.ShowAreaIcon = false;
            card.Card.ShowAmountGroup = false;
            card.Card.ShowEffectGroup = false;
            captain.Strength.WithLanguage(_localization)
                .Subscribe(s => card.Strength.Text = s.ToString("N0", CultureInfo.GetCultureInfo(_localization.CurrentLanguageCode.Value)))
                .AddTo(_disposer);
            _battle.Captains.ObserveCountChanged(true)
                .Subscribe(_ => card.SelectedForBattle.Visible = _battle.Captains.Any(c => c.Id == captain.Id))
                .AddTo(_disposer);
            card.Card.OnButtonClicked.Subscribe(_ =>
            {
                // The refusal stands on the foot of the card, not over the platform where the chosen captain stands.
                if (!_animating && !_battle.IsFinished && !_context.ToggleCaptain(captain.Id))
                    _banners.ShowBannerOn(_context.LimitReachedText, card.Card);
            }).AddTo(_disposer);
            _view.CaptainList.Content.Add(card);
        }
    }

    private void BindHud()
    {
        var hud = _view.Hud;
        _localization.CurrentLanguageCode.Subscribe(_ =>
        {
            hud.EmergencyStrengthText.Text = NumberFormatter.MinifyFormat(_battle.FireStrength);
            hud.EmergencyNameText.Text = _localization.Translate("FireEmergencyName");
        }).AddTo(_disposer);
        _battle.CaptainsTotalStrength.Subscribe(s => hud.PlayerStrengthText.Text = NumberFormatter.MinifyFormat(s)).AddTo(_disposer);
        _battle.SecondsLeft.WithLanguage(_localization).Subscribe(s => hud.RemainingTimeText.Text = PanelText.Duration(s)).AddTo(_disposer);
        var trailing = new System.Reactive.Disposables.SerialDisposable().AddTo(_disposer);
        _battle.FireHealth.Subscribe(health =>
        {
            var before = hud.HealthBar.Progress;
            var fraction = (float)(health / _battle.InitialFireHealth);
            hud.HealthText.Text = NumberFormatter.MinifyFormat(health) + " / " + NumberFormatter.MinifyFormat(_battle.InitialFireHealth);
            hud.HealthBar.Progress = fraction;
            if (before <= fraction)
            {
                hud.DamageBar.Progress = fraction;
                return;
            }

            var tween = _tweens.To(() => hud.DamageBar.Progress, p => hud.DamageBar.Progress = p, fraction, BattleHudView.DamageBarDuration)
                .SetDelay(BattleHudView.DamageBarDelay);
            trailing.Disposable = System.Reactive.Disposables.Disposable.Create(() => tween.Kill());
        }).AddTo(_disposer);
    }
}
