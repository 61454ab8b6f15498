using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.FireStation.Bubbles;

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
    private readonly NextStationHint _hint;
    private readonly IDisposer _disposer;

    public FireStationBubblesController(
        IFireStationModels stations, IEnumerable<FireStationView> views, HudView hud, IFireStationBubbleViewPool pool, IScope scope,
        NextStationHint hint, IDisposer disposer)
    {
        _stations = stations;
        _views = views;
        _hud = hud;
        _pool = pool;
        _scope = scope;
        _hint = hint;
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
            _scope.Resolve<InterfaceRoot>(), _disposer, _scope.TryResolve<Panels.IAreaPanelCamera>(out var framing) ? framing : null);
        bubble.BubbleButton.OnButtonClicked.Subscribe(_ => SayWhatBringsItNearer(station)).AddTo(_disposer);
    }

    /// <summary>A tap on a station still to buy that is far off says, besides framing its site, what brings it nearer.</summary>
    private void SayWhatBringsItNearer(IFireStationModel station)
    {
        if (_hint.For(station.FireStationId) is not { } hint || !_scope.TryResolve<ITextBannerService>(out var banners))
            return;
        banners.ShowBanner(() => hint);
    }
}
