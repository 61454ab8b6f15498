using System.Numerics;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.CatRescue.Config;
using Pyrelane.Game.CatRescue.Persistence;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Popups;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.CatRescue.Panel;

/// <summary>
/// Binds the cat-rescue panel. It opens when asked, when the last cat is saved and, at a level's start, over a full
/// pot still untaken, though never over a fire-emergency battle. What opens it by itself while the start-up popups are
/// gathered (a level's start, a return from the background) waits for its turn among them. Every way it leaves the screen (its buttons, the
/// close button, the back key, the video's end, the window's end, the level's end) closes it here, and each close pays
/// a full, untaken pot once: five times after a finished video, else as it is. Another panel may take the screen
/// from it (the welcome-back offer replaces the top-most panel); over a full, untaken pot it then comes back once the
/// screen is clear again. "Find cats" closes it and brings a cat into view with a line on what to click: the nearest
/// waiting one, else one that comes up in the nearest free tree while the pot still wants cats.
/// </summary>
public sealed class CatRescuePanelController : PanelController<CatRescuePanelView>, IInitializable
{
    /// <summary>What a finished video multiplies the pot by, whatever the label says.</summary>
    public const int VideoGrantFactor = 5;

    /// <summary>The texts' size for the factor and the collect option, per language; others take the English size.</summary>
    private static readonly Dictionary<string, float> _fontSizes = new()
    {
        ["en"] = 41.35f,
        ["de"] = 27.75f,
        ["fr"] = 26.25f,
        ["es"] = 22.8f,
        ["ja"] = 27.55f,
        ["ko"] = 42,
    };

    private readonly ICatRescueModel _model;
    private readonly ICatRescuePanelModel _panelModel;
    private readonly ICatRescueConfig _config;
    private readonly ILocalTimeModel _clock;
    private readonly ICashPersistence _cash;
    private readonly ICurrencyParticlesEffectModel _particles;
    private readonly IGameCameraWorldPositionProvider _camera;
    private readonly ICityVisualResourcesProvider _cityVisuals;
    private readonly INoAdsService _noAds;
    private readonly VideoButtonControllerFactory _videos;
    private readonly IScheduler _scheduler;
    private readonly ICustomLifecycle _language;
    private readonly IPanelManagementService _panels;
    private readonly IFireEmergencyFeatureModel? _fireEmergency;
    private readonly CatRescueStartPopupTrigger _startPopups;
    private readonly ClickableEventsConfig _streetEvents;
    private readonly IClickableEventModelPool _streetEventPool;
    private readonly IGameCameraController _cameraController;
    private readonly ITextBannerService _banners;
    private readonly IPopupCalm _calm;
    private readonly SerialDisposable _calmWait = new();
    private int _grantFactor = 1;
    private bool _closing;

    public CatRescuePanelController(
        IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
        ICatRescueModel model, ICatRescuePanelModel panelModel, ICatRescueConfig config, ILocalTimeModel clock, ICashPersistence cash,
        ICurrencyParticlesEffectModel particles, IGameCameraWorldPositionProvider camera, ICityVisualResourcesProvider cityVisuals,
        INoAdsService noAds, VideoButtonControllerFactory videos, IScheduler scheduler, IPanelManagementService panels,
        CatRescueStartPopupTrigger startPopups, ClickableEventsConfig streetEvents, IClickableEventModelPool streetEventPool,
        IGameCameraController cameraController, ITextBannerService banners, IPopupCalm calm,
        IFireEmergencyFeatureModel? fireEmergency = null)
        : base(scope.Resolve<CatRescuePanelView>, openStrategy, dependencies)
    {
        _model = model;
        _panelModel = panelModel;
        _config = config;
        _clock = clock;
        _cash = cash;
        _particles = particles;
        _camera = camera;
        _cityVisuals = cityVisuals;
        _noAds = noAds;
        _videos = videos;
        _scheduler = scheduler;
        _panels = panels;
        _fireEmergency = fireEmergency;
        _startPopups = startPopups;
        _streetEvents = streetEvents;
        _streetEventPool = streetEventPool;
        _cameraController = cameraController;
        _banners = banners;
        _calm = calm;
        _calmWait.AddTo(Disposer);
        _language = CustomLifecycle.Create(Disposer);
    }

    private bool IsPotWaiting =>
        _model.CatCollectedAmount.Value == _config.RequiredCatCollectionCount && !_model.ReceivedReward.Value;

    public void Initialize()
    {
        // The day's window can open while a fight runs, as at midnight: its panel then waits like a full pot's.
        _panelModel.OpenPanel.Subscribe(_ => OpenOutsideBattle(static () => true)).AddTo(Disposer);
        _model.CatCollectedAmount.Subscribe(_ =>
        {
            if (IsPotWaiting)
                OpenOutsideBattle(() => IsPotWaiting);
        }).AddTo(Disposer);
        _panels.PanelClosed.Where(static type => type == typeof(CatRescuePanelView)).Subscribe(_ =>
        {
            if (!_closing && IsPotWaiting)
                _panelModel.NextClearFrame().Subscribe(_ => OpenOutsideBattle(() => IsPotWaiting)).AddTo(Disposer);
        }).AddTo(Disposer);
    }

    /// <summary>
    /// Opens the panel by itself: in its turn among the start-up popups while they are gathered, else at the next calm moment.
    /// </summary>
    private void OpenOutsideBattle(Func<bool> stillWanted)
    {
        if (!_startPopups.TryQueue(() => ShowInTurn(stillWanted)))
            OpenAtCalmMoment(stillWanted);
    }

    /// <summary>The panel's turn among the start-up popups, over once it has closed; none when nothing wants it any more.</summary>
    private IPromise ShowInTurn(Func<bool> stillWanted)
    {
        if (!stillWanted())
            return Promise.Resolve();
        var opened = false;
        using (_panels.PanelOpened.Where(static type => type == typeof(CatRescuePanelView)).Subscribe(_ => opened = true))
            OpenAtCalmMoment(stillWanted);
        return !opened
            ? Promise.Resolve()
            : Promise.Create((resolve, _) => _panels.PanelClosed.Where(static type => type == typeof(CatRescuePanelView)).Take(1)
                .Subscribe(_ => resolve()).AddTo(Disposer));
    }

    /// <summary>
    /// The panel never comes up over a fire-emergency battle: it waits for the battle's end, and opens then if
    /// <paramref name="stillWanted"/> holds.
    /// </summary>
    private void OpenNowOutsideBattle(Func<bool> stillWanted)
    {
        if (_fireEmergency is not { } feature)
        {
            Open();
            return;
        }

        feature.IsInBattleContext.Where(static inBattle => !inBattle).Take(1).Subscribe(_ =>
        {
            if (stillWanted())
                Open();
        }).AddTo(Disposer);
    }

    /// <summary>
    /// Opens the panel by itself in the middle of play: at the next calm moment out of a fight, as every greeting does,
    /// so it never comes up under a player's clicks, its buttons held for a moment as it opens.
    /// </summary>
    private void OpenAtCalmMoment(Func<bool> stillWanted)
    {
        IObservable<bool> battle = _fireEmergency?.IsInBattleContext ?? Observable.Return(false);
        _calmWait.Disposable = _calm.NextCalmMoment(battle).Subscribe(_ =>
        {
            if (stillWanted())
                _calm.OpenHeld(Open);
        });
    }

    protected override void InitializeView()
    {
        var view = View;
        _noAds.CanSkipAds.Subscribe(view.SetNoAds).AddTo(Disposer);
        UpdateTimerText();
        // The time left is written only while the panel is up: closed, a text made every second was garbage.
        _scheduler.ScheduleRepeating(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1), () =>
        {
            if (View.IsShown)
                UpdateTimerText();
        }).AddTo(Disposer);
        _model.CatCollectedAmount.Subscribe(ShowCats).AddTo(Disposer);
        LocalizationService.CurrentLanguageCode.Subscribe(Localize).AddTo(_language);
        view.PlayButton.OnButtonClicked.Subscribe(_ =>
        {
            Close(false);
            ShowWhereCatsAre();
        }).AddTo(Disposer);
        view.ClaimButton.OnButtonClicked.Subscribe(_ =>
        {
            _grantFactor = 1;
            Close(false);
        }).AddTo(Disposer);
        _videos.Create(RewardedVideoPlacement.DoubleIdleCash, view.ClaimX5Button, OnAdWatched, Disposer);
        _model.EndEvent.Where(static ended => ended).Subscribe(_ =>
        {
            _grantFactor = 1;
            Close(false);
        }).AddTo(Disposer);
    }

    private void ShowWhereCatsAre()
    {
        var trees = _streetEventPool.Models
            .Where(m => _streetEvents.Spots.Any(s => s.Type == ClickableEventType.CatInTree && s.Position == m.Position))
            .ToList();
        if (trees.Count == 0)
            return;
        var waiting = trees.Where(static m => m.State.Value == ClickableEventState.Active).ToList();
        var centre = _camera.GetScreenCenterFloorPosition();
        var idle = trees.Where(static m => m.State.Value == ClickableEventState.Inactive).ToList();
        // With none waiting while the pot still wants cats, one comes up in the nearest free tree, so the player
        // sees the very cat to rescue; the day's pot bounds how many come this way.
        if (waiting.Count == 0 && idle.Count > 0 && _model.CatCollectedAmount.Value < _config.RequiredCatCollectionCount)
        {
            var cat = idle.MinBy(m => Vector3.Distance(m.Position, centre))!;
            _streetEventPool.Raise(cat);
            waiting.Add(cat);
        }

        var tree = (waiting.Count > 0 ? waiting : trees).MinBy(m => Vector3.Distance(m.Position, centre))!;
        _cameraController.FocusOn(tree.Position, 1, CameraZoomLevel.Default);
        var term = waiting.Count > 0 ? "CatRescueFindWaiting" : "CatRescueFindTree";
        _banners.ShowBanner(() => LocalizationService.Translate(term));
    }

    public override void Open()
    {
        UpdateTimerText();
        base.Open();
    }

    public override void Close(bool instantly)
    {
        _closing = true;
        try
        {
            base.Close(instantly);
        }
        finally
        {
            _closing = false;
        }

        if (IsPotWaiting)
            Reward(_grantFactor);
        _grantFactor = 1;
    }

    /// <summary>
    /// Hours, minutes and seconds, each part only once a larger one or itself is there, in the language's unit letters:
    /// 1h 0m 5s, 3m 0s, 45s in English.
    /// </summary>
    public static string FormatTime(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        var hours = (long)left.TotalHours;
        var parts = new List<string>(3);
        if (hours > 0)
            parts.Add(TimeFormatter.Part(hours, TimeFormatter.TimeSuffix.h));
        if (left.Minutes > 0 || hours > 0)
            parts.Add(TimeFormatter.Part(left.Minutes, TimeFormatter.TimeSuffix.m));
        parts.Add(TimeFormatter.Part(left.Seconds, TimeFormatter.TimeSuffix.s));
        return string.Join(' ', parts);
    }

    private void ShowCats(int cats)
    {
        var required = _config.RequiredCatCollectionCount;
        View.ShowContent(cats >= required);
        if (cats < required)
            View.SetProgress(cats, required);
        else
            View.SetCashAmountText(_cityVisuals.GetCurrentCashInlineSprite() + " " + NumberFormatter.MinifyFormat(_model.RewardAmount));
    }

    private void Localize(string languageCode)
    {
        View.SetCatRescueBlurbText(ParamLocalization.CatRescueBlurb(_config.RequiredCatCollectionCount));
        View.SetGetXText(ParamLocalization.GetX(_config.AdMultiplier));
        View.SetSize(_fontSizes.TryGetValue(languageCode, out var size) ? size : _fontSizes["en"]);
    }

    private void UpdateTimerText() =>
        View.TimerText.Text = FormatTime(_config.EndEventTime - CatRescueModel.TimeOfDay(_clock.TimeNow));

    private void OnAdWatched(RewardedVideoResult result)
    {
        _grantFactor = result == RewardedVideoResult.Finished ? VideoGrantFactor : 1;
        Close(false);
    }

    private void Reward(int factor)
    {
        var amount = _model.RewardAmount * factor;
        _particles.PlayParticles(CurrencyType.Cash, amount, _camera.GetScreenCenterFloorPosition());
        _cash.Add(amount);
        _model.Reward(amount, factor != 1);
    }
}
