using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Operations.Incidents;
using SkiaSharp;

namespace Pyrelane.Game.Operations.Views;

/// <summary>How many of a station's calls of one type wait in one room: ringing in the lobby, waiting for a crew in the waiting room.</summary>
public interface IAreaIncidentIndicatorModel
{
    IncidentType IncidentType { get; }

    AreaType AreaType { get; }

    IReadOnlyReactiveProperty<int> WaitingIncidentsAmount { get; }
}

/// <summary>Counts a station's calls of one type in the state its room shows, again whenever a call comes, goes or changes.</summary>
public sealed class AreaIncidentIndicatorModel : IAreaIncidentIndicatorModel
{
    private readonly ReactiveProperty<int> _amount = new(0);

    public AreaIncidentIndicatorModel(
        IncidentType incidentType, IIncidentModelPool pool, AreaType areaType, IMVPLogger logger, IDisposer disposer)
    {
        IncidentType = incidentType;
        AreaType = areaType;
        _amount.AddTo(disposer);
        IncidentStateType? counted = areaType switch
        {
            AreaType.Lobby => IncidentStateType.CallRinging,
            AreaType.Waiting => IncidentStateType.WaitingForCrew,
            _ => null,
        };
        if (counted is not { } state)
        {
            logger.Error($"No incident indicator for {areaType}");
            return;
        }

        pool.ObserveAnyIncidentStateChange()
            .Subscribe(_ => _amount.Value = pool.GetIncidents(incidentType).Count(incident => incident.State.Value == state))
            .AddTo(disposer);
    }

    public IncidentType IncidentType { get; }

    public AreaType AreaType { get; }

    public IReadOnlyReactiveProperty<int> WaitingIncidentsAmount => _amount;

    /// <summary>Makes the counter of one type of call in one room.</summary>
    public sealed class Factory(IMVPLogger logger)
    {
        public IAreaIncidentIndicatorModel Create(IncidentType incidentType, IFireStationModel station, AreaType areaType, IDisposer disposer) =>
            new AreaIncidentIndicatorModel(incidentType, station.IncidentModelPool, areaType, logger, disposer);
    }
}

/// <summary>The two colours of a counter: one while calls wait, one while none do.</summary>
public sealed class AreaIncidentIndicatorConfig
{
    public SKColor StandardColor { get; init; } = Colors.White;

    public SKColor EmptyColor { get; init; } = Colors.Muted;
}

/// <summary>
/// A counter over a room: its model of the call type, and above it the count on a dark backing, as the HUD shows its
/// figures, so that a bare number never floats over the city. The model is the counter's only symbol of its call
/// type; the count stays shown at 0, in the empty colour, so a room with nothing waiting says so.
/// </summary>
public sealed class AreaIncidentIndicatorView
{
    private const float Height = 88;

    private readonly Label _value;

    public AreaIncidentIndicatorView(IncidentCounterLayout layout)
    {
        Layout = layout;
        var backing = new Box
        {
            Name = $"{layout.Incident} counter",
            Color = Colors.Shade,
            CornerRadius = Sizes.TileRadius,
            Height = Height,
            Fit = Fit.Width,
            Padding = Insets.Symmetric(Sizes.Gap, 0),
            Layout = StackLayout.Row() with { Main = MainAlign.Center },
            HitTest = HitTest.None,
        };
        _value = new Label("0", TextLooks.HudFigure) { Name = "Amount" };
        backing.Add(_value);
        // Just over the model, so the two read as one counter.
        Label = WorldLabels.Over(layout.Anchor, backing, new System.Numerics.Vector3(0, 0.2f, 0));
        layout.Anchor.SetActive(true);
    }

    public IncidentCounterLayout Layout { get; }

    public IncidentType IncidentType => Layout.Incident;

    public WorldAnchor Label { get; }

    public string ValueText
    {
        get => _value.Text;
        set => _value.Text = value;
    }

    public SKColor Color
    {
        get => _value.Style.Color;
        set => _value.Style = _value.Style with { Color = value };
    }

    public SceneObject Model => Layout.Model;
}

/// <summary>Writes a counter's number and colour from its model.</summary>
public sealed class AreaIncidentIndicatorController
{
    public AreaIncidentIndicatorController(
        IAreaIncidentIndicatorModel model, AreaIncidentIndicatorView view, AreaIncidentIndicatorConfig config, IDisposer disposer) =>
        model.WaitingIncidentsAmount.Subscribe(amount =>
        {
            view.ValueText = amount.ToString(CultureInfo.InvariantCulture);
            view.Color = amount < 1 ? config.EmptyColor : config.StandardColor;
        }).AddTo(disposer);

    /// <summary>Binds one counter to its view.</summary>
    public sealed class Factory(AreaIncidentIndicatorConfig config)
    {
        public AreaIncidentIndicatorController Create(IAreaIncidentIndicatorModel model, AreaIncidentIndicatorView view, IDisposer disposer) =>
            new(model, view, config, disposer);
    }
}
