using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Routes;
using Pyrelane.Game.FireStation.Views.Rooms;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>
/// One station in the scene, over the layout its builder made: the entry from which every other view of the station
/// is found, whether it stands built, where the camera looks at it and whether the camera is near.
/// </summary>
public sealed class FireStationView : IStationQueueViews
{
    private readonly Dictionary<AreaType, AreaView> _areas = [];
    private readonly AreaComplexView? _complex;

    public FireStationView(StationLayout layout)
    {
        Layout = layout;
        Proximity = layout.Proximity.Box.AddComponent(new ProximityHitboxView());
        foreach (var room in layout.Rooms)
            _areas[room.Area] = room.Area switch
            {
                AreaType.Lobby => new LobbyView(room, Indicators(room.Area)),
                AreaType.Waiting => new WaitingRoomView(room, Indicators(room.Area)),
                AreaType.Garage or AreaType.MedicalGarage => new GarageView(room),
                AreaType.WaterStationPlatform => new PlainRoomView(room),
                _ => new InteractableRoomView(room),
            };
        if (layout.ComplexSite is { } site)
            _complex = new AreaComplexView(AreaComplexType.AmbulanceComplex, site);
        QueueViews = layout.Rooms.SelectMany(room => room.Queues).ToDictionary(q => Identifier(q.Kind), q => (ICharacterQueueView)QueueView(q));
    }

    public StationLayout Layout { get; }

    public int FireStationId => Layout.StationId;

    public SceneObject SpawnPoint => Layout.SpawnPoint;

    public ProximityHitboxView Proximity { get; }

    public IEnumerable<AreaView> Areas => _areas.Values;

    public GarageView GarageView => (GarageView)GetAreaView(AreaType.Garage);

    public LobbyView LobbyView => (LobbyView)GetAreaView(AreaType.Lobby);

    public WaitingRoomView WaitingRoomView => (WaitingRoomView)GetAreaView(AreaType.Waiting);

    public IOptional<GarageView> MedicalGarageView =>
        _areas.TryGetValue(AreaType.MedicalGarage, out var view) ? Optional.Of((GarageView)view) : Optional.Empty<GarageView>();

    public IOptional<AreaView> MedicalEquipmentRoomView =>
        _areas.TryGetValue(AreaType.MedicalEquipment, out var view) ? Optional.Of(view) : Optional.Empty<AreaView>();

    public IReadOnlyDictionary<FireStationQueueIdentifier, ICharacterQueueView> QueueViews { get; }

    /// <summary>Whether the built station shows; while it does not, its construction site stands in its place.</summary>
    public bool IsUnlocked
    {
        get => Layout.BuiltGroup.ActiveSelf;
        set => Layout.BuiltGroup.SetActive(value);
    }

    public IReadOnlyReactiveProperty<bool> IsInCameraProximity => Proximity.IsInCameraProximity;

    public SceneObject FocusPoint => IsUnlocked ? Layout.FocusPoint : Layout.ConstructionSite.FocusPoint;

    /// <summary>The phones' rings and the call counters, which stand over the station on the interface's world layer.</summary>
    public IEnumerable<Element> WorldLabels =>
    [
        .. LobbyView.PhoneViews.Select(phone => phone.Label),
        .. LobbyView.IncidentIndicators.Select(indicator => indicator.Label),
        .. WaitingRoomView.IncidentIndicators.Select(indicator => indicator.Label),
        .. _complex is null ? [] : new Element[] { _complex.Label },
    ];

    /// <summary>The site of the complex of that type, while the station has one in the scene.</summary>
    public IOptional<AreaComplexView> GetAreaComplexView(AreaComplexType complexType) =>
        _complex is { IsDestroyed: false } site && site.Type == complexType ? Optional.Of(site) : Optional.Empty<AreaComplexView>();

    /// <exception cref="KeyNotFoundException">The station has no such area.</exception>
    public AreaView GetAreaView(AreaType areaType) =>
        _areas.TryGetValue(areaType, out var view)
            ? view
            : throw new KeyNotFoundException($"Could not find area {areaType} on station {FireStationId}");

    /// <summary>The view of an item of an area, or null when the area has no such item.</summary>
    public UpgradeableItemView? GetItemView(AreaType areaType, int itemId) => GetAreaView(areaType).GetItemView(itemId);

    /// <summary>The room staff work in; empty for a medical room the station lacks.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Staff do not work in rooms of that type.</exception>
    public IOptional<IInteractableAreaView> GetInteractableAreaView(AreaType areaType) => areaType switch
    {
        AreaType.Equipment or AreaType.Garage or AreaType.Kitchen or AreaType.Bathroom =>
            Optional.Of((IInteractableAreaView)GetAreaView(areaType)),
        AreaType.MedicalEquipment or AreaType.MedicalGarage => _areas.TryGetValue(areaType, out var view)
            ? Optional.Of((IInteractableAreaView)view)
            : Optional.Empty<IInteractableAreaView>(),
        _ => throw new ArgumentOutOfRangeException(nameof(areaType), $"Area type {areaType} is not interactable"),
    };

    private List<AreaIncidentIndicatorView> Indicators(AreaType area) =>
        [.. Layout.Counters.Where(c => c.Area == area).OrderBy(c => c.Incident).Select(c => new AreaIncidentIndicatorView(c))];

    private CharacterQueueView QueueView(QueueLayout queue)
    {
        var tree = Layout.Root.Tree;
        var holder = tree.CreateObject($"Queue {queue.Kind}", Layout.Root);
        var view = holder.AddComponent(new CharacterQueueView());
        view.PathCorners = [.. queue.Corners.Select((corner, i) => Corner(holder, $"Corner {i}", corner))];
        view.IntervalDistanceBetweenQueueSlots = queue.Spacing;
        if (queue.PostQueueTarget is { } target)
            view.PostQueueTargetObject = Corner(holder, "After", target);
        return view;
    }

    private static SceneObject Corner(SceneObject parent, string name, System.Numerics.Vector3 at)
    {
        var corner = parent.Tree.CreateObject(name, parent);
        corner.Position = at;
        return corner;
    }

    private static FireStationQueueIdentifier Identifier(QueueKind kind) => kind switch
    {
        QueueKind.EquipmentRoomEquip => FireStationQueueIdentifier.EquipmentRoomEquip,
        QueueKind.EquipmentRoomCooldown => FireStationQueueIdentifier.EquipmentRoomCooldown,
        QueueKind.Kitchen => FireStationQueueIdentifier.Kitchen,
        QueueKind.Bathroom => FireStationQueueIdentifier.Bathroom,
        QueueKind.Garage => FireStationQueueIdentifier.Garage,
        QueueKind.MedicalEquipmentRoomEquip => FireStationQueueIdentifier.MedicalEquipmentRoomEquip,
        QueueKind.MedicalEquipmentRoomCooldown => FireStationQueueIdentifier.MedicalEquipmentRoomCooldown,
        QueueKind.MedicalGarage => FireStationQueueIdentifier.MedicalGarage,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such line"),
    };
}
