using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>Whether a fire-emergency battle is being fought now; the city's floating timers hide during one.</summary>
public interface IFireEmergencyBattleContext
{
    IReadOnlyReactiveProperty<bool> IsInBattleContext { get; }
}

/// <summary>The battle context of a game without fire emergencies: never in battle.</summary>
public sealed class NoFireEmergencyBattle : IFireEmergencyBattleContext
{
    public IReadOnlyReactiveProperty<bool> IsInBattleContext { get; } = new ReactiveProperty<bool>(false);
}

/// <summary>Something built in the city that a tap opens its panel on: a press that turned into a drag asks for nothing.</summary>
public interface ISiteTapTarget
{
    /// <summary>The object whose colliders (its own and its children's) take the taps.</summary>
    SceneObject Root { get; }

    bool IsDestroyed { get; }

    /// <summary>A new press on the site: whatever came before, it starts as a tap.</summary>
    void PointerPressed();

    void DragBegan();

    /// <summary>The press ended on the site.</summary>
    void Clicked();
}

/// <summary>
/// The site of a station not built yet: its sign with the unlock text over it, and taps on it. A press that turned
/// into a drag asks for nothing, and every new press starts as a tap whatever came before.
/// </summary>
public sealed class FireStationConstructionView : ISiteTapTarget
{
    private readonly ConstructionSiteLayout _layout;
    private readonly Subject<System.Reactive.Unit> _onClick = new();
    private bool _beganDragging;

    public FireStationConstructionView(ConstructionSiteLayout layout)
    {
        _layout = layout;
        UnlockLabel = Kit.Text(string.Empty, TextLooks.Price);
        UnlockLabel.Name = "SiteUnlockText";
        Label = WorldLabels.Over(layout.TextAnchor, UnlockLabel);
    }

    public SceneObject Root => _layout.Root;

    public SceneObject FocusPoint => _layout.FocusPoint;

    public SceneObject TimerAnchor => _layout.TimerAnchor;

    /// <summary>The unlock text over the sign, on the world layer.</summary>
    public WorldAnchor Label { get; }

    public Label UnlockLabel { get; }

    public IObservable<System.Reactive.Unit> OnClick => _onClick;

    public bool ShowUnlockInteraction
    {
        set
        {
            if (!_layout.Sign.IsDestroyed)
                _layout.Sign.SetActive(value);
            Label.Visible = value;
        }
    }

    public string UnlockText
    {
        set => UnlockLabel.Text = value;
    }

    public bool Visible
    {
        get => !_layout.Root.IsDestroyed && _layout.Root.ActiveSelf;
        set
        {
            if (!_layout.Root.IsDestroyed)
                _layout.Root.SetActive(value);
        }
    }

    public bool IsDestroyed => _layout.Root.IsDestroyed;

    public void Destroy()
    {
        Label.Parent?.Remove(Label);
        if (!_layout.Root.IsDestroyed)
            _layout.Root.Destroy();
    }

    public void PointerPressed() => _beganDragging = false;

    public void DragBegan() => _beganDragging = true;

    public void Clicked()
    {
        if (!_beganDragging)
            _onClick.OnNext(System.Reactive.Unit.Default);
        _beganDragging = false;
    }
}

/// <summary>Hands the world's presses on building sites to their views, as the room router does for rooms.</summary>
public sealed class ConstructionSitePointerRouter : IDisposable
{
    private readonly SceneTree _tree;
    private readonly WorldPointers _pointers;
    private readonly IEnumerable<ISiteTapTarget> _sites;
    private readonly Dictionary<int, (ISiteTapTarget Site, Vector2 Start, bool Dragged)> _presses = [];

    /// <param name="sites">Read at each press, so sites added later take taps too.</param>
    public ConstructionSitePointerRouter(SceneTree tree, WorldPointers pointers, IEnumerable<ISiteTapTarget> sites)
    {
        _tree = tree;
        _pointers = pointers;
        _sites = sites;
        pointers.Pressed += OnPressed;
        pointers.Moved += OnMoved;
        pointers.Released += OnReleased;
    }

    public void Dispose()
    {
        _pointers.Pressed -= OnPressed;
        _pointers.Moved -= OnMoved;
        _pointers.Released -= OnReleased;
    }

    private void OnPressed(WorldPointer pointer)
    {
        if (SiteAt(pointer.Pixels) is not { } site)
        {
            _presses.Remove(pointer.Id);
            return;
        }

        site.PointerPressed();
        _presses[pointer.Id] = (site, pointer.Pixels, false);
    }

    private void OnMoved(WorldPointer pointer)
    {
        if (_presses.TryGetValue(pointer.Id, out var press) && !press.Dragged
            && Vector2.Distance(press.Start, pointer.Pixels) > _pointers.DragThresholdPixels)
        {
            press.Site.DragBegan();
            _presses[pointer.Id] = press with { Dragged = true };
        }
    }

    private void OnReleased(WorldPointer pointer)
    {
        if (_presses.Remove(pointer.Id, out var press) && SiteAt(pointer.Pixels) == press.Site)
            press.Site.Clicked();
    }

    private ISiteTapTarget? SiteAt(Vector2 pixels)
    {
        var hit = _tree.Pick(pixels, layerMask: 1u << LayoutLayers.Interactable)?.Object;
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (_sites.FirstOrDefault(s => !s.IsDestroyed && s.Root == o) is { } site)
                return site;
        }

        return null;
    }
}

/// <summary>The small card that floats over something being built: its name, the time left, a bar, and a tap to its panel.</summary>
public sealed class AreaUpgradeProgressView
{
    public AreaUpgradeProgressView(SceneTree tree)
    {
        NameLabel = Kit.Caption(string.Empty);
        NameLabel.Name = "ProgressName";
        TimeLabel = Kit.Text(string.Empty, TextLooks.Figure);
        TimeLabel.Name = "ProgressTime";
        Slider = Kit.Bar(0);
        Slider.Width = 260;
        // The card floats free of any column, so it is measured with no width to wrap in: its texts keep to one line
        // and the card grows with them, or it would stand a letter a line tall.
        NameLabel.Style = NameLabel.Style with { Wrap = false };
        TimeLabel.Style = TimeLabel.Style with { Wrap = false };
        Button = new ReactiveButton { Name = "ProgressButton" };
        var card = Kit.CardColumn(NameLabel, TimeLabel, Slider);
        card.Fit = Fit.Both;
        card.HitTest = HitTest.None;
        Button.Content.Add(card);
        Button.Fit = Fit.Both;
        // Hidden until its controller has something to show: a room that is not being expanded shows no card.
        Root = new WorldAnchor(tree) { Name = "UpgradeProgress", Fit = Fit.Both, Visible = false };
        Root.Add(Button);
    }

    public WorldAnchor Root { get; }

    public ReactiveButton Button { get; }

    public Label NameLabel { get; }

    public Label TimeLabel { get; }

    public Bar Slider { get; }

    public bool Visible
    {
        get => Root.Visible;
        set => Root.Visible = value;
    }

    public string Name
    {
        set => NameLabel.Text = value;
    }

    public string Time
    {
        set => TimeLabel.Text = value;
    }

    public float Progress
    {
        get => Slider.Progress;
        set => Slider.Progress = value;
    }

    /// <summary>The timer still runs: the time left and how much of <paramref name="total"/> has passed.</summary>
    public void ShowTimeLeft(double secondsLeft, double total)
    {
        Time = PanelText.Duration(secondsLeft);
        Progress = total > 0 ? (float)(1 - (secondsLeft / total)) : 1;
    }

    /// <summary>The timer has run out; what was built waits to be completed.</summary>
    public void ShowDone(string text)
    {
        Time = text;
        Progress = 1;
    }

    /// <summary>Floats the card <paramref name="height"/> above <paramref name="target"/>.</summary>
    public void Place(SceneObject target, float height)
    {
        Root.Target = target;
        Root.Offset = new Vector3(0, height, 0);
    }
}

/// <summary>
/// The floating card of an area being expanded: the room's name, the time left or "done", and a tap that opens the
/// room's expansion. It hides while a fire-emergency battle is fought and shows again when the battle ends.
/// </summary>
public sealed class AreaUpgradeProgressController
{
    public AreaUpgradeProgressController(
        AreaUpgradeProgressView view, IAreaModel area, IAreaInfoPanelModel panel, IAreaInfoPanelConfig config,
        ILocalizationService localization, IFireEmergencyBattleContext battle, IDisposer disposer)
    {
        localization.CurrentLanguageCode.Subscribe(_ => view.Name = config.GetAreaName(area.AreaId.AreaType, false)).AddTo(disposer);
        area.SecondsLeft.WithLanguage(localization)
            .CombineLatest(area.UpgradeState, battle.IsInBattleContext, (s, u, b) => (s, u, b))
            .Subscribe(e =>
            {
                if (e.u == AreaUpgradeState.NotUpgrading)
                {
                    view.Visible = false;
                    return;
                }

                view.Visible = !e.b;
                if (e.u == AreaUpgradeState.UpgradeFinished)
                    view.ShowDone(config.Translate("AreaPanel.TimerDone"));
                else
                    view.ShowTimeLeft(e.s, area.UnlockTimeInSeconds.Value);
            }).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ => panel.OpenPanelForArea(area.AreaId, AreaInfoPanelTabType.Expand)).AddTo(disposer);
    }
}

/// <summary>
/// A station's building site until it is built: the sign with the unlock text, green when affordable; while it is built
/// a floating card with the station's name and time left; taps on either open the unlock panel; once built the site
/// goes and the station shows.
/// </summary>
public sealed class FireStationConstructionController
{
    /// <summary>How high the card floats over the site's focus point.</summary>
    public const float K_unlockViewOffsetY = 3.5f;

    private readonly ICustomLifecycle _customLifecycle;
    private bool _isSetup;

    public FireStationConstructionController(
        IFireStationUnlockModel unlock, FireStationView station, FireStationConstructionView site, Func<AreaUpgradeProgressView> spawnProgress,
        IUnlockableAreaPanelModel panel, ILocalizationService localization, Func<string> stationName, IAreaInfoPanelConfig config,
        IDisposer disposer)
    {
        _customLifecycle = CustomLifecycle.Create(disposer);
        site.Visible = true;
        unlock.CanUnlock.WithLanguage(localization)
            .Subscribe(can => site.UnlockText = PanelText.Colored(config.Translate("Unlock.SiteText"), can ? UiColor.Green : UiColor.Red))
            .AddTo(_customLifecycle);
        unlock.UnlockState.Subscribe(state =>
        {
            switch (state)
            {
                case AreaUnlockState.Locked:
                    site.ShowUnlockInteraction = true;
                    station.IsUnlocked = false;
                    break;
                case AreaUnlockState.Unlocking or AreaUnlockState.UnlockFinished:
                    site.ShowUnlockInteraction = false;
                    SetupUnlockProgressView(unlock, site, spawnProgress, panel, localization, stationName, config);
                    station.IsUnlocked = false;
                    break;
                case AreaUnlockState.Unlocked:
                    _customLifecycle.Reset();
                    station.IsUnlocked = true;
                    site.Destroy();
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(state), state, "No such unlock state");
            }
        }).AddTo(_customLifecycle);
        site.OnClick.Subscribe(_ => panel.OpenPanelForFireStation(unlock.FireStationId)).AddTo(_customLifecycle);
    }

    private void SetupUnlockProgressView(
        IFireStationUnlockModel unlock, FireStationConstructionView site, Func<AreaUpgradeProgressView> spawnProgress,
        IUnlockableAreaPanelModel panel, ILocalizationService localization, Func<string> stationName, IAreaInfoPanelConfig config)
    {
        if (_isSetup)
            return;
        _isSetup = true;
        var view = spawnProgress();
        _customLifecycle.OnDisposal(() => view.Root.Parent?.Remove(view.Root));
        view.Place(site.FocusPoint, K_unlockViewOffsetY);
        localization.CurrentLanguageCode.Subscribe(_ => view.Name = stationName()).AddTo(_customLifecycle);
        unlock.SecondsLeft.CombineLatest(unlock.UnlockState, (s, u) => (s, u)).Where(e => e.u != AreaUnlockState.Unlocked)
            .WithLanguage(localization)
            .Subscribe(e =>
            {
                view.Visible = e.u != AreaUnlockState.Locked;
                if (e.u == AreaUnlockState.UnlockFinished)
                    view.ShowDone(config.Translate("AreaPanel.TimerDone"));
                else if (e.u == AreaUnlockState.Unlocking)
                    view.ShowTimeLeft(e.s, unlock.UnlockTimeInSeconds.Value);
            }).AddTo(_customLifecycle);
        view.Button.OnButtonClicked.Subscribe(_ => panel.OpenPanelForFireStation(unlock.FireStationId)).AddTo(_customLifecycle);
    }
}

/// <summary>Where a room's current look wants the camera and the expansion's card: the point its template names.</summary>
public static class ExpandFocus
{
    public static SceneObject? Of(AreaView area)
    {
        if (area.VisualProgressionView.Value.FirstOrDefault() is not { } look)
            return null;
        if (look.ExpandFocusPoint.FirstOrDefault() is { } own)
            return own;
        var template = area.Layout.Templates.FirstOrDefault(t => t.Template.Name == look.Root.Name);
        return template is null ? null : look.Root.Find(template.ExpandFocusPoint.Name);
    }
}

/// <summary>
/// Brings the stations' world pieces of these panels to life as each station and its scene view come: the building
/// site of a station not built yet, and the floating card over each room being expanded.
/// </summary>
public sealed class StationWorldPanelsController : IInitializable, IDisposable
{
    /// <summary>How high an expansion's card floats over the room's expand focus point.</summary>
    public const float K_expandViewOffsetY = 2.5f;

    private readonly IFireStationModels _stations;
    private readonly List<FireStationView> _views;
    private readonly IScope _scope;
    private readonly IDisposer _disposer;
    private readonly List<FireStationConstructionView> _sites = [];
    private ConstructionSitePointerRouter? _router;

    public StationWorldPanelsController(IFireStationModels stations, IEnumerable<FireStationView> views, IScope scope, IDisposer disposer)
    {
        _stations = stations;
        _views = [.. views];
        _scope = scope;
        _disposer = disposer;
    }

    public void Initialize()
    {
        if (_views.Count == 0)
            return;
        foreach (var station in _stations.FireStations)
            Add(station);
        _stations.FireStations.ObserveAdd().Subscribe(e => Add(e.Value)).AddTo(_disposer);
        _router = new ConstructionSitePointerRouter(
            _scope.Resolve<Engine.Loop.EngineLoop>().Tree, _scope.Resolve<CameraPointerInput>().Pointers, _sites);
    }

    public void Dispose() => _router?.Dispose();

    private void Add(IFireStationModel station)
    {
        if (_views.FirstOrDefault(v => v.FireStationId == station.FireStationId) is not { } view)
            return;
        var root = _scope.Resolve<InterfaceRoot>();
        var tree = _scope.Resolve<Engine.Loop.EngineLoop>().Tree;
        var localization = _scope.Resolve<ILocalizationService>();
        var config = _scope.Resolve<IAreaInfoPanelConfig>();
        AreaUpgradeProgressView Spawn()
        {
            var card = new AreaUpgradeProgressView(tree);
            root.Layer(UiLayer.WorldUi).Add(card.Root);
            _disposer.OnDisposal(() => card.Root.Parent?.Remove(card.Root));
            return card;
        }

        var site = new FireStationConstructionView(view.Layout.ConstructionSite);
        root.Layer(UiLayer.WorldUi).Add(site.Label);
        _disposer.OnDisposal(() => site.Label.Parent?.Remove(site.Label));
        _sites.Add(site);
        _ = new FireStationConstructionController(station.FireStationUnlockModel, view, site, Spawn,
            _scope.Resolve<IUnlockableAreaPanelModel>(), localization, () => StationName(station.FireStationId), config, _disposer);

        var battle = _scope.TryResolve<IFireEmergencyBattleContext>(out var context) ? context : new NoFireEmergencyBattle();
        foreach (var area in station.AreaModelPool.GetAreas())
        {
            var areaView = view.GetAreaView(area.AreaId.AreaType);
            var card = Spawn();
            card.Visible = false;
            var lifecycle = CustomLifecycle.Create(_disposer);
            areaView.VisualProgressionView.Subscribe(look =>
            {
                lifecycle.Reset();
                card.Visible = false;
                if (ExpandFocus.Of(areaView) is not { } point)
                    return;
                card.Place(point, K_expandViewOffsetY);
                _ = new AreaUpgradeProgressController(card, area, _scope.Resolve<IAreaInfoPanelModel>(), config, localization, battle, lifecycle);
            }).AddTo(_disposer);
        }
    }

    private string StationName(int fireStationId)
    {
        try
        {
            return _scope.Resolve<ICitySettingsProvider>().GetSettings(_scope.Resolve<IActiveCityIdProvider>().ActiveCityId)
                .GetFireStationName(fireStationId);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            return $"{Localization.Translate("FireStation") ?? "Fire station"} {fireStationId}";
        }
    }
}
