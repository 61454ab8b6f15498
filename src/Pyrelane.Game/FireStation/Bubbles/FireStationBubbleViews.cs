using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Tutorial;

namespace Pyrelane.Game.FireStation.Bubbles;

/// <summary>How the camera travels to a station when its bubble is tapped.</summary>
public interface IFireStationNavigationBubbleConfig
{
    /// <summary>World units a second.</summary>
    float CameraMovementSpeed { get; }

    Ease CameraMovementEase { get; }
}

/// <inheritdoc cref="IFireStationNavigationBubbleConfig"/>
public sealed record FireStationNavigationBubbleConfig(float CameraMovementSpeed = 60, Ease CameraMovementEase = Ease.InOutQuad)
    : IFireStationNavigationBubbleConfig;

/// <summary>
/// A station's round button on the HUD with its number, and under it a price tag with the cost of the next station or
/// the time left of one being built. Greyed out it shows a station that cannot be paid yet; at its station it is larger.
/// </summary>
public sealed class FireStationBubbleView
{
    /// <summary>The scale of the bubble of the station the camera is at.</summary>
    public const float K_scaleValue = 1.2f;

    public FireStationBubbleView()
    {
        BubbleButton = Kit.RoundButton(IconName.City, ButtonLook.Secondary);
        BubbleButton.Name = "StationBubble";
        Number = Kit.Text(string.Empty, TextLooks.Badge).At(Anchors.BottomRight, -8, -8);
        Number.IgnoreLayout = true;
        Number.HitTest = HitTest.None;
        BubbleButton.Add(Number);
        PriceText = Kit.Text(string.Empty, TextLooks.Price);
        PriceText.Name = "StationPrice";
        PriceGroup = Kit.Badge(string.Empty, ButtonLook.Plain);
        PriceGroup.Clear();
        PriceGroup.Add(PriceText);
        PriceGroup.Visible = false;
        Root = Kit.Column(BubbleButton, PriceGroup);
        Root.Name = "FireStationBubble";
    }

    public Element Root { get; }

    public KitButton BubbleButton { get; }

    /// <summary>Where the tutorials point at this bubble.</summary>
    public Element TutorialAnchor => BubbleButton;

    public Label Number { get; }

    public Label PriceText { get; }

    public Box PriceGroup { get; }

    public int FireStationId
    {
        set => Number.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public string BubbleText
    {
        set => PriceText.Text = value;
    }

    public SkiaSharp.SKColor PriceColor
    {
        set => PriceText.Style = PriceText.Style with { Color = value };
    }

    public bool ShowTextBubble
    {
        get => PriceGroup.Visible;
        set => PriceGroup.Visible = value;
    }

    public bool Visible
    {
        get => Root.Visible;
        set => Root.Visible = value;
    }

    public bool GreyScale { get; private set; }

    public bool FullySaturated { get; private set; }

    public bool ScaledUp { get; private set; }

    public void SetLook(bool greyScale, bool fullySaturated, bool scaledUp)
    {
        GreyScale = greyScale;
        FullySaturated = fullySaturated;
        ScaledUp = scaledUp;
        BubbleButton.Look = greyScale ? ButtonLook.Plain : ButtonLook.Secondary;
        // A station still out of reach has its picture drawn in grey, each bubble on its own.
        if (BubbleButton.IconElement is { } icon)
            icon.Tint = greyScale ? Colors.Muted : null;
        // White on the pale button would hide which station it is.
        Number.Style = Number.Style with { Color = greyScale ? Colors.Ink : TextLooks.Badge.Color };
        BubbleButton.Alpha = fullySaturated || greyScale ? 1 : 0.8f;
        BubbleButton.Scale = new Vector2(scaledUp ? K_scaleValue : 1);
    }
}

/// <summary>The bubbles on the HUD by station; each record goes when the owner it was spawned for ends.</summary>
public interface IFireStationBubbleViewPool
{
    IEnumerable<(int FireStationId, FireStationBubbleView View)> ViewsById { get; }

    /// <exception cref="KeyNotFoundException">No bubble shows that station.</exception>
    FireStationBubbleView GetView(int fireStationId);

    FireStationBubbleView Spawn(int fireStationId, IDisposer disposer);
}

/// <inheritdoc cref="IFireStationBubbleViewPool"/>
public sealed class FireStationBubbleViewPool : IFireStationBubbleViewPool
{
    private readonly Stack<FireStationBubbleView> _inactive = [];
    private readonly Dictionary<int, FireStationBubbleView> _views = [];

    public IEnumerable<(int FireStationId, FireStationBubbleView View)> ViewsById => _views.Select(p => (p.Key, p.Value));

    public FireStationBubbleView GetView(int fireStationId) =>
        _views.TryGetValue(fireStationId, out var view) ? view : throw new KeyNotFoundException($"No bubble shows fire station {fireStationId}");

    public FireStationBubbleView Spawn(int fireStationId, IDisposer disposer)
    {
        var view = _inactive.Count > 0 ? _inactive.Pop() : new FireStationBubbleView();
        _views.Add(fireStationId, view);
        disposer.OnDisposal(() =>
        {
            _views.Remove(fireStationId);
            view.Root.Parent?.Remove(view.Root);
            _inactive.Push(view);
        });
        return view;
    }
}

/// <summary>
/// Drives one station's bubble from its model: the number, the price or time left, the look, and a tap that takes the
/// camera to the station while nothing else is taken in. A tap at the station the camera is already at does nothing.
/// </summary>
public sealed class FireStationBubbleController
{
    public FireStationBubbleController(
        FireStationBubbleView view, FireStationView station, IFireStationBubbleModel model,
        IGameCameraController camera, IFireStationNavigationBubbleConfig config, InterfaceRoot root, IDisposer disposer)
    {
        view.FireStationId = station.FireStationId;
        view.BubbleText = NumberFormatter.MinifyFormat(model.UnlockCost.Value);
        model.CanUnlock.Subscribe(can => view.PriceColor = can ? UiColor.Green : UiColor.White).AddTo(disposer);
        model.ShouldShowCost.CombineLatest(model.ShouldShowUnlockTimer, static (cost, timer) => cost || timer)
            .Subscribe(show => view.ShowTextBubble = show).AddTo(disposer);
        model.ShouldShowUnlockTimer.Where(static shown => shown).Take(1)
            .SelectMany(_ => model.RemainingUnlockTime)
            .Subscribe(seconds => view.BubbleText = TimeFormatter.ConvertTimeToString(
                Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2))
            .AddTo(disposer);
        model.BubbleState.CombineLatest(station.IsInCameraProximity, (state, close) => (state, close))
            .Subscribe(e =>
            {
                view.Visible = e.state != FireStationBubbleState.Hidden;
                view.SetLook(e.state == FireStationBubbleState.GreyedOut, e.state == FireStationBubbleState.Visible && e.close, e.close);
            }).AddTo(disposer);
        view.BubbleButton.OnButtonClicked.Subscribe(_ =>
        {
            if (station.IsInCameraProximity.Value)
                return;
            // Nothing else is taken in while the camera travels.
            var blocker = new Element { Name = "CameraTravelBlocker", Anchors = Anchors.Stretch, HitTest = HitTest.Block };
            root.Layer(UiLayer.AboveTutorial).Add(blocker);
            disposer.OnDisposal(() => blocker.Parent?.Remove(blocker));
            camera.MoveTo(station.FocusPoint.Position, config.CameraMovementSpeed, config.CameraMovementEase)
                .Finally(() => blocker.Parent?.Remove(blocker));
        }).AddTo(disposer);
    }
}

/// <summary>
/// Puts one bubble per station on the HUD of a city with two or more stations, the highest station on top, as the
/// stations and their scene views come.
/// </summary>
public sealed class FireStationBubblesController : IInitializable
{
    private readonly IFireStationModels _stations;
    private readonly IEnumerable<FireStationView> _views;
    private readonly HudView _hud;
    private readonly IFireStationBubbleViewPool _pool;
    private readonly IScope _scope;
    private readonly IDisposer _disposer;

    public FireStationBubblesController(
        IFireStationModels stations, IEnumerable<FireStationView> views, HudView hud, IFireStationBubbleViewPool pool, IScope scope,
        IDisposer disposer)
    {
        _stations = stations;
        _views = views;
        _hud = hud;
        _pool = pool;
        _scope = scope;
        _disposer = disposer;
    }

    /// <summary>The name under which a station's bubble is offered to the tutorials.</summary>
    public static string TutorialAnchorName(int fireStationId) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"_tutorialAnchorFireStationBubble{fireStationId}");

    public void Initialize()
    {
        foreach (var station in _stations.FireStations)
            Add(station);
        _stations.FireStations.ObserveAdd().Subscribe(e => Add(e.Value)).AddTo(_disposer);
    }

    private void Add(IFireStationModel station)
    {
        if (_views.FirstOrDefault(v => v.FireStationId == station.FireStationId) is not { } view)
            return;
        var bubble = _pool.Spawn(station.FireStationId, _disposer);
        _hud.BubbleGroup.Insert(0, bubble.Root);
        if (_scope.TryResolve<ITutorialAnchors>(out var anchors))
            anchors.Register(TutorialAnchorName(station.FireStationId), bubble.TutorialAnchor).AddTo(_disposer);
        _ = new FireStationBubbleController(bubble, view, station.FireStationBubbleModel,
            _scope.Resolve<IGameCameraController>(), _scope.Resolve<IFireStationNavigationBubbleConfig>(),
            _scope.Resolve<InterfaceRoot>(), _disposer);
    }
}
