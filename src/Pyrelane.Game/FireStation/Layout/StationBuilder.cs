using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Furniture;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Layout.Routes;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>
/// Builds a station from a floor plan and its item tables: the rooms with a template per expansion level, the
/// furniture with a template per look, every place a figure stands, sits, queues or boards, the parking places, the
/// sites, the counters, the driving paths and the walkable floor, all from the same numbers.
/// </summary>
/// <param name="theme">The city's look, for the planting on the plot's open ground; none leaves it bare.</param>
/// <param name="boats">
/// Whether the fire garage launches boats: its bays then open onto water at both ends, down a slip into a basin in the
/// street before them and into another behind them, joined by a channel along the station's side that runs on to the
/// canal behind the plots.
/// </param>
public sealed class StationBuilder(SceneTree tree, CityTheme? theme = null, bool boats = false)
{
    private List<FloorRect> _ground = [];

    /// <summary>Distance between the places of a queue.</summary>
    public const float QueueSpacing = 0.6f;

    /// <summary>How far the walkable floor keeps figures from walls and solid furniture.</summary>
    public const float Clearance = 0.2f;

    public const float CellSize = 0.25f;

    private const float WallInset = 0.1f;
    private const float WallThickness = 0.2f;
    private const float LowWall = 0.55f;
    private const float HighWall = 1.7f;

    /// <summary>How far beyond the station the vehicles' far end of the road lies, where they meet their incident.</summary>
    public const float IncidentDistance = 42;

    /// <summary>The strip of ground between the back of the plots and the canal behind them.</summary>
    public const float CanalGap = 4;


    /// <summary>How far a slip runs from a boat bay's opening down into the water.</summary>
    private const float SlipLength = 1.2f;

    /// <summary>Builds station <paramref name="content"/> at <paramref name="origin"/> under <paramref name="parent"/>.</summary>
    public StationLayout Build(StationContent content, FloorPlan plan, Vector3 origin, SceneObject? parent = null)
    {
        var id = content.StationId;
        var root = tree.CreateObject($"FireStation {id}", parent);
        root.Position = origin;
        var built = tree.CreateObject("Built", root);
        var templates = tree.CreateObject("Templates", root);
        templates.SetActive(false);

        var rooms = new List<RoomLayout>();
        var floors = new List<RectangleF>();
        _ground = [.. plan.Rooms.Where(p => content.Areas.Contains(p.Area))
            .Select(p => new RoomFrame(p, origin).Rect(RoomDesigns.For(p.Area).Largest)),
            .. plan.Corridors.Select(c => Offset(c, origin))];
        var walls = new List<RectangleF>();
        var extent = Bounds.FromMinMax(origin, origin);
        foreach (var placement in plan.Rooms.Where(p => content.Areas.Contains(p.Area)))
        {
            var design = RoomDesigns.For(placement.Area);
            var frame = new RoomFrame(placement, origin);
            var items = content.Items.Where(item => item.Area == placement.Area).ToList();
            var room = BuildRoom(content, design, frame, items, built, templates, walls);
            rooms.Add(room);
            var largest = frame.Rect(design.Largest);
            floors.Add(Rect(largest));
            extent = extent.Encapsulate(Bounds.FromMinMax(World(largest, 0), World(largest, 0) + new Vector3(largest.Width, 3, largest.Depth)));
        }

        foreach (var corridor in plan.Corridors)
        {
            var rect = Offset(corridor, origin);
            floors.Add(Rect(rect));
            StaticMesh(built, "Corridor", m => Props.Floor(m, rect.X - origin.X, rect.Z - origin.Z, rect.Width, rect.Depth,
                RoomDesigns.CorridorLight, RoomDesigns.CorridorDark), origin);
        }

        var solids = rooms.SelectMany(room => room.Items).Where(item => !item.IsSeated && item.Solid.Size != Vector3.Zero)
            .Select(item => new RectangleF(item.Solid.Min.X, item.Solid.Min.Z, item.Solid.Size.X, item.Solid.Size.Z));
        var walkable = NavSurface.FromRectangles(floors, [.. walls, .. solids], CellSize, Clearance);

        var footprint = extent;
        var roads = Roads(plan, rooms, origin, ref footprint);
        var boatGarage = boats ? rooms.FirstOrDefault(room => room.Area == AreaType.Garage) : null;
        List<FloorRect> water = boatGarage is null ? [] : Waterways(plan, boatGarage, origin, ref footprint);
        var canalSouth = footprint.Max.Z + CanalGap;
        if (boatGarage is not null)
            water[^1] = water[^1] with { Depth = canalSouth + 1 - water[^1].Z };
        // The forecourt between the street and the station, paved whether or not the station is built yet, round the
        // water before a boat garage.
        var front = new FloorRect(footprint.Min.X, origin.Z + FloorPlan.StreetZ, footprint.Size.X, -FloorPlan.StreetZ);
        foreach (var (piece, i) in Without(front, water.Count > 0 ? water[0] : null).Select((piece, i) => (piece, i)))
            StaticMesh(root, i == 0 ? "Forecourt" : $"Forecourt {i}", m => m.Box(piece.Centre.X - origin.X, -0.09f, piece.Centre.Z - origin.Z,
                piece.Width, 0.085f, piece.Depth, Paint.Pavement), origin);
        if (boatGarage is not null)
            StaticMesh(root, "Slips", m => Slips(m, boatGarage.FloorBounds, origin), origin);
        var garden = Garden(built, footprint, [.. _ground, .. roads, .. water, front], origin);
        var paths = DrivingPaths(id, plan, rooms, origin, boatGarage is null ? null : canalSouth + (CityGround.CanalWidth / 2));
        var focus = Anchor(built, "Focus", footprint.Center with { Y = 0 });
        var spawn = Anchor(built, "SpawnPoint", origin + new Vector3(plan.Spawn.X, 0, plan.Spawn.Y));
        var proximity = ProximityBox(root, footprint);
        var site = ConstructionSite(root, footprint);
        var complex = content.HasComplex ? ComplexSite(root, plan, origin) : null;
        var counters = Counters(rooms, content);
        return new StationLayout(id, plan, root, built, focus, spawn, proximity, site, complex, rooms, counters, paths, roads, walkable)
        {
            Footprint = footprint,
            Garden = garden,
            Water = water,
            CanalSouth = boatGarage is null ? null : canalSouth,
        };
    }

    // The plot round the rooms and lanes is planted, so no bare lawn, sand or paving shows beside a built station.
    private List<FloorRect> Garden(SceneObject built, Bounds footprint, List<FloorRect> taken, Vector3 origin)
    {
        if (theme is null)
            return [];
        var area = new RectangleF(footprint.Min.X, footprint.Min.Z, footprint.Size.X, footprint.Size.Z);
        List<RectangleF> spots = [];
        // Still scenery, baked with the city and rebaked when the station is built.
        StaticMesh(built, "Garden", m => spots = Gardens.Lay(m, theme, area, [.. taken.Select(Rect)], new Vector2(origin.X, origin.Z)),
            origin);
        return [.. spots.Select(s => new FloorRect(s.X, s.Y, s.Width, s.Height))];
    }

    private RoomLayout BuildRoom(
        StationContent content, RoomDesign design, RoomFrame frame, List<StationItem> items, SceneObject built,
        SceneObject templates, List<RectangleF> walls)
    {
        var largest = frame.Rect(design.Largest);
        var centre = World(largest, 0) + new Vector3(largest.Width / 2, 0, largest.Depth / 2);
        var root = tree.CreateObject($"Room {design.Area}", built);
        root.Position = centre;
        root.Layer = LayoutLayers.Interactable;
        var click = root.AddComponent(new BoxCollider { Size = new Vector3(largest.Width, 2, largest.Depth), Center = new Vector3(0, 1, 0) });
        // The camera and the arrows aim at the smallest room, which every expansion keeps, not at ground yet to be built.
        var first = frame.Rect(design.Levels[0]);
        var focus = Anchor(root, "Focus", World(first, 0) + new Vector3(first.Width / 2, 0, first.Depth / 2));
        walls.AddRange(WallRects(design, frame, design.Largest));
        // The room's standing dressing is solid at every size it stands at.
        var occupied = RoomDressing.Occupied(design, items.Where(item => !StationContent.IsVehicle(design.Area, item.ItemType))
            .Select(item => item.ItemType));
        foreach (var place in RoomDressing.AllStandingPlaces(design, occupied).Concat(RoomDressing.SparePlaces(design, occupied)))
        {
            var at = frame.Point(place.At);
            const float half = Dressing.StandingSize / 2;
            walls.Add(new RectangleF(at.X - half, at.Z - half, 2 * half, 2 * half));
        }

        var levels = new List<RoomTemplateLayout>();
        for (var level = 1; level <= design.Levels.Count; level++)
            levels.Add(RoomTemplate(design, frame, level, root, templates, occupied));

        var used = new Dictionary<int, int>();
        var itemLayouts = new List<ItemLayout>();
        var phones = new List<PhoneLayout>();
        var parking = new List<ParkingLayout>();
        foreach (var item in items)
        {
            var layout = design.IsGarage && StationContent.IsVehicle(design.Area, item.ItemType)
                ? BayItem(content, design, frame, item, root, parking, used)
                : PlacedItem(content, design, frame, item, root, used);
            foreach (var other in itemLayouts.Where(other => Overlap(other.Solid, layout.Solid)))
                throw new InvalidOperationException(
                    $"Items {other.ItemId} and {item.ItemId} overlap in {design.Area} of station {content.StationId}");
            itemLayouts.Add(layout);
            if (layout.Kind == FurnitureKind.Phone)
                phones.Add(new PhoneLayout(item.ItemId, layout.StaffPose, Anchor(layout.View, "Ring", layout.View.Position + new Vector3(0, 1.9f, 0))));
        }

        var queues = design.Queues.Select(line => new QueueLayout(
            line.Kind,
            [frame.Point(line.Front), frame.Point(line.Back)],
            QueueSpacing,
            line.PostQueueTarget is { } target ? frame.Point(target) : null)).ToList();
        var bounds = Bounds.FromMinMax(World(largest, 0), World(largest, 0) + new Vector3(largest.Width, 0, largest.Depth));
        return new RoomLayout(design.Area, root, click, bounds, focus, levels, itemLayouts, queues, phones, parking);
    }

    private RoomTemplateLayout RoomTemplate(
        RoomDesign design, RoomFrame frame, int level, SceneObject room, SceneObject templates, IReadOnlyCollection<ItemSpot> occupied)
    {
        var rect = frame.Rect(design.Levels[level - 1]);
        var template = tree.CreateObject($"{design.Area} level {level}", templates);
        var origin = room.Position;
        var shell = new MeshBuilder();
        Props.Floor(shell, rect.X - origin.X, rect.Z - origin.Z, rect.Width, rect.Depth, design.FloorLight, design.FloorDark);
        if (design.IsGarage)
            GarageMarkings(shell, rect, origin);
        var dressing = new List<RoomDressing.Wall>();
        foreach (var wall in WallSegments(design, frame, design.Levels[level - 1]))
        {
            var tall = !wall.FacesCamera && !_ground.Any(floor => floor.Contains(wall.Outside));
            WallMesh(shell, wall, origin, tall);
            dressing.Add(new RoomDressing.Wall(wall.Rect, tall ? HighWall : LowWall));
        }

        RoomDressing.Dress(shell, design, rect, dressing, [.. design.Bays.Select(frame.Point)], level, origin);
        var dressed = RoomDressing.RoomOf(design.Area);
        var places = RoomDressing.StandingPlaces(design, level, occupied);
        // A fully grown room also dresses the places its station never furnishes.
        if (level == design.Levels.Count)
            places = [.. places, .. RoomDressing.SparePlaces(design, occupied)];
        for (var i = 0; i < places.Count; i++)
        {
            var at = frame.Point(places[i].At) - origin;
            var piece = i;
            shell.At(at.X, at.Z, frame.Turn(places[i].Turn), () => Dressing.Standing(shell, dressed, piece));
        }

        // The shell (floor, walls and dressing) changes only when the room grows, which replaces the whole copy, so
        // it is still scenery: baked with the city and casting into the still shadow map, rebaked after each expansion.
        Still(Child(template, "Shell", shell.Build($"{design.Area} {level}")));

        SceneObject? construction = null, normal = null;
        var next = level < design.Levels.Count ? frame.Rect(design.Levels[level]) : (FloorRect?)null;
        var addition = next is { } grown ? Addition(rect, grown) : rect;
        if (next is not null)
        {
            var yard = new MeshBuilder();
            Props.Floor(yard, addition.X - origin.X, addition.Z - origin.Z, addition.Width, addition.Depth, Paint.Pavement, 0xCFCAC0);
            // Shown or hidden only as an expansion is bought or finished.
            normal = Still(Child(template, "Yard", yard.Build("yard")));
            // Ground the room takes only at later sizes is paved yard as well, so no bare lawn waits beside a small room.
            if (level + 1 < design.Levels.Count)
            {
                var later = new MeshBuilder();
                for (var l = level; l + 1 < design.Levels.Count; l++)
                {
                    var strip = Addition(frame.Rect(design.Levels[l]), frame.Rect(design.Levels[l + 1]));
                    Props.Floor(later, strip.X - origin.X, strip.Z - origin.Z, strip.Width, strip.Depth, Paint.Pavement, 0xCFCAC0);
                }

                Still(Child(template, "LaterYard", later.Build("later yard")));
            }

            var site = new MeshBuilder();
            ConstructionLot(site, addition, origin);
            construction = Child(template, "ConstructionSite", site.Build("expansion site"));
            construction.Layer = LayoutLayers.Interactable;
            construction.AddComponent(new BoxCollider
            {
                Center = addition.Centre - origin + new Vector3(0, 0.6f, 0),
                Size = new Vector3(addition.Width, 1.2f, addition.Depth),
            });
            construction.SetActive(false);
        }

        var expand = Anchor(template, "ExpandFocus", addition.Centre with { Y = 0 });
        expand.LocalPosition = addition.Centre - origin;
        var floor = Bounds.FromMinMax(World(rect, 0), World(rect, 0) + new Vector3(rect.Width, 0, rect.Depth));
        var smoke = new Bounds(floor.Center + new Vector3(0, 1, 0), floor.Extents + new Vector3(0, 1, 0));
        return new RoomTemplateLayout(level, template, smoke, expand, floor, construction, normal);
    }

    private ItemLayout PlacedItem(
        StationContent content, RoomDesign design, RoomFrame frame, StationItem item, SceneObject room, Dictionary<int, int> used)
    {
        var kind = StationContent.KindOf(design.Area, item.ItemType);
        var spot = NextSpot(content, design, item, used);
        var position = frame.Point(new Vector2(spot.X, spot.Z));
        var turn = frame.Turn(spot.Turn);
        var levelRect = frame.Rect(design.Levels[Math.Clamp(item.AreaLevel, 1, design.Levels.Count) - 1]);
        var footprint = Footprint(kind, position, turn);
        if (!Inside(levelRect, footprint))
            throw new InvalidOperationException(
                $"Item {item.ItemId} of {design.Area} at station {content.StationId} does not fit its room at area level {item.AreaLevel}");
        var view = tree.CreateObject($"Item {item.ItemId}", room);
        view.Position = position;
        view.Rotation = Yaw(turn);
        var spots = Furniture.Spots(kind, Math.Max(item.Slots, 1));
        var points = new List<SceneObject>();
        for (var i = 0; i < item.Slots; i++)
            points.Add(Pose(view, $"Slot {i}", spots[i]));
        var staff = Pose(view, "StaffPose", spots[0]);
        return FinishItem(item, kind, view, staff, points, Solid(kind, position, turn));
    }

    private ItemLayout BayItem(
        StationContent content, RoomDesign design, RoomFrame frame, StationItem item, SceneObject room, List<ParkingLayout> parking,
        Dictionary<int, int> used)
    {
        var kind = StationContent.KindOf(design.Area, item.ItemType);
        var index = used.GetValueOrDefault(-1);
        used[-1] = index + 1;
        if (index >= design.Bays.Count)
            throw new InvalidOperationException($"Garage {design.Area} of station {content.StationId} has no bay left for item {item.ItemId}");
        var levelRect = frame.Rect(design.Levels[Math.Clamp(item.AreaLevel, 1, design.Levels.Count) - 1]);
        var bay = design.Bays[index];
        var position = frame.Point(bay);
        if (!levelRect.Contains(position, 1.5f))
            throw new InvalidOperationException(
                $"Bay of item {item.ItemId} in {design.Area} at station {content.StationId} lies outside area level {item.AreaLevel}");
        var view = tree.CreateObject($"Item {item.ItemId}", room);
        view.Position = position;
        // Vehicles park facing the street, ready to drive out at the front.
        view.Rotation = Yaw(180);
        var boarding = RoomDesigns.BoardingPlaces(bay, design.Crew)
            .Select((place, i) => Anchor(view, $"Boarding {i}", frame.Point(place))).ToList();
        foreach (var point in boarding)
            point.Rotation = Yaw(180);
        var pose = Anchor(view, "Parking", position);
        pose.Rotation = Yaw(180);
        parking.Add(new ParkingLayout(item.ItemId, pose, boarding));
        var points = Enumerable.Range(0, item.Slots).Select(i => i < boarding.Count
            ? boarding[i]
            : Anchor(view, $"Slot {i}", boarding[i % boarding.Count].Position)).ToList();
        return FinishItem(item, kind, view, boarding[0], points, default);
    }

    private ItemLayout FinishItem(StationItem item, FurnitureKind kind, SceneObject view, SceneObject staff, List<SceneObject> points, Bounds solid)
    {
        var focus = Anchor(view, "Focus", view.Position + new Vector3(0, 1, 0));
        var placeholder = tree.CreateObject("Placeholder", view);
        var mark = new MeshBuilder();
        Placeholder(mark, Furniture.Footprint(kind));
        placeholder.AddComponent(new MeshRenderer(mark.Build("placeholder")));
        placeholder.SetActive(false);
        var templates = LevelLooks.Spread(LayoutParts.Looks(tree, view, kind), item.MaxLevel);
        return new ItemLayout(item.ItemId, item.ItemType, kind, item.AreaLevel, view, focus, staff, points, placeholder, templates,
            HasSmoke: true, Furniture.IsSeated(kind), solid);
    }

    private static ItemSpot NextSpot(StationContent content, RoomDesign design, StationItem item, Dictionary<int, int> used)
    {
        var index = used.GetValueOrDefault(item.ItemType);
        used[item.ItemType] = index + 1;
        var spots = design.Spots.Where(spot => spot.ItemType == item.ItemType).ToList();
        if (index >= spots.Count)
            throw new InvalidOperationException(
                $"{design.Area} of station {content.StationId} has no place left for item {item.ItemId} of type {item.ItemType}");
        return spots[index];
    }

    private SceneObject Pose(SceneObject view, string name, FurnitureSpot spot)
    {
        var pose = tree.CreateObject(name, view);
        pose.LocalPosition = spot.Position;
        pose.LocalRotation = Yaw(spot.TurnDegrees);
        return pose;
    }

    private SceneObject Anchor(SceneObject parent, string name, Vector3 world) => LayoutParts.Anchor(tree, parent, name, world);

    private SceneObject Child(SceneObject parent, string name, Mesh mesh)
    {
        var child = tree.CreateObject(name, parent);
        child.AddComponent(new MeshRenderer(mesh));
        return child;
    }

    private static SceneObject Still(SceneObject o)
    {
        o.IsStatic = true;
        return o;
    }

    private void StaticMesh(SceneObject parent, string name, Action<MeshBuilder> draw, Vector3 origin)
    {
        var m = new MeshBuilder { TellsNearFromFar = true };
        draw(m);
        var child = tree.CreateObject(name, parent);
        child.Position = origin;
        child.IsStatic = true;
        child.AddComponent(new MeshRenderer(m.Build(name)));
    }

    private ProximityBoxLayout ProximityBox(SceneObject root, Bounds footprint)
    {
        var box = tree.CreateObject("Proximity", root);
        box.Position = footprint.Center with { Y = 0 };
        box.Layer = LayoutLayers.FireStation;
        var collider = box.AddComponent(new BoxCollider
        {
            Center = new Vector3(0, 5, 0),
            Size = new Vector3(footprint.Size.X + 16, 10, footprint.Size.Z + 16),
        });
        return new ProximityBoxLayout(box, collider);
    }

    // The site stands where the station will: a fenced lot over the whole plot with a sign at its front.
    private ConstructionSiteLayout ConstructionSite(SceneObject root, Bounds footprint)
    {
        var site = tree.CreateObject("ConstructionSite", root);
        var centre = footprint.Center with { Y = 0 };
        site.Position = centre;
        site.Layer = LayoutLayers.Interactable;
        var lot = new FloorRect(footprint.Min.X + 2, footprint.Min.Z + 1, footprint.Size.X - 4, footprint.Size.Z - 4);
        var m = new MeshBuilder();
        ConstructionLot(m, lot, centre);
        m.At(0, (lot.Z - centre.Z) + 0.2f, 0, () => SignBoard(m, Paint.Yellow));
        site.AddComponent(new MeshRenderer(m.Build("station site")));
        var collider = site.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(lot.Width, 2, lot.Depth) });
        var sign = Anchor(site, "Sign", new Vector3(centre.X, 0, lot.Z + 0.2f));
        var text = Anchor(sign, "Text", sign.Position + new Vector3(0, 2.1f, -0.1f));
        var focus = Anchor(site, "Focus", centre);
        var timer = Anchor(site, "Timer", centre + new Vector3(0, 3.5f, 0));
        return new ConstructionSiteLayout(site, collider, sign, text, focus, timer);
    }

    // A fenced lot on each room of the wing, where the rooms will stand, each taking taps for the whole site; the
    // marker, its text and the timer stand on the ambulance garage's lot, by the street.
    private ComplexSiteLayout? ComplexSite(SceneObject root, FloorPlan plan, Vector3 origin)
    {
        var medical = plan.Rooms.Where(p => p.Area is AreaType.MedicalEquipment or AreaType.MedicalGarage)
            .OrderBy(p => p.Area == AreaType.MedicalGarage ? 0 : 1)
            .Select(p => new RoomFrame(p, origin).Rect(RoomDesigns.For(p.Area).Largest)).ToList();
        if (medical.Count == 0)
            return null;
        var centre = medical[0].Centre;
        var site = tree.CreateObject("ComplexSite", root);
        site.Position = centre;
        site.Layer = LayoutLayers.Interactable;
        BoxCollider? first = null;
        foreach (var (rect, i) in medical.Select((rect, i) => (rect, i)))
        {
            var lot = tree.CreateObject($"Lot {i}", site);
            lot.Position = rect.Centre;
            lot.Layer = LayoutLayers.Interactable;
            var m = new MeshBuilder();
            ConstructionLot(m, new FloorRect(rect.X + 0.3f, rect.Z + 0.3f, rect.Width - 0.6f, rect.Depth - 0.6f), rect.Centre);
            lot.AddComponent(new MeshRenderer(m.Build("complex lot")));
            var collider = lot.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(rect.Width, 2, rect.Depth) });
            first ??= collider;
        }

        var focus = Anchor(site, "Focus", centre);
        var canPay = Marker(site, "CanPay", centre, Paint.Leaf);
        var cannotPay = Marker(site, "CannotPay", centre, 0x9AA3AE);
        cannotPay.SetActive(false);
        // High enough that a pointer at the marker's foot leaves the text readable.
        var text = Anchor(site, "Text", centre + new Vector3(0, 4.4f, 0));
        var timer = Anchor(site, "Timer", centre + new Vector3(0, 3.5f, 0));
        return new ComplexSiteLayout(site, first!, focus, canPay, cannotPay, text, timer);
    }

    private SceneObject Marker(SceneObject parent, string name, Vector3 at, uint paint)
    {
        var m = new MeshBuilder();
        SignBoard(m, paint);
        m.Box(0, 1.25f, -0.07f, 0.5f, 0.14f, 0.02f, Paint.White);
        m.Box(0, 1.07f, -0.07f, 0.14f, 0.5f, 0.021f, Paint.White);
        var marker = Child(parent, name, m.Build(name));
        marker.Position = at;
        return marker;
    }

    private List<IncidentCounterLayout> Counters(List<RoomLayout> rooms, StationContent content)
    {
        var medical = content.Areas.Contains(AreaType.MedicalGarage);
        var counters = new List<IncidentCounterLayout>();
        foreach (var room in rooms.Where(room => room.Area is AreaType.Lobby or AreaType.Waiting))
            foreach (var incident in medical ? [IncidentType.Fire, IncidentType.Medical] : new[] { IncidentType.Fire })
            {
                var side = incident == IncidentType.Fire ? -0.8f : 0.8f;
                var anchor = Anchor(room.Root, $"{incident} counter", room.FloorBounds.Center + new Vector3(side, 3.2f, 0));
                var colour = incident == IncidentType.Fire ? Paint.Red : Paint.Teal;
                var m = new MeshBuilder();
                m.Lathe(0, -0.35f, 0, colour, 10, (0, 0.32f), (0.12f, 0.32f));
                if (incident == IncidentType.Fire)
                    m.Lathe(0, -0.23f, 0, Paint.Yellow, 6, (0, 0.16f), (0.35f, 0.02f));
                else
                {
                    m.Box(0, -0.23f, 0, 0.3f, 0.1f, 0.1f, Paint.White);
                    m.Box(0, -0.33f, 0, 0.1f, 0.3f, 0.1f, Paint.White);
                }

                var model = Child(anchor, "Model", m.Build($"{incident} counter"));
                // A counter stays out of sight until its view is made.
                anchor.SetActive(false);
                counters.Add(new IncidentCounterLayout(room.Area, incident, anchor, model, colour));
            }

        return counters;
    }

    // The front lane passes every station; each garage adds its apron, a side street at its outer end and a rear lane.
    // A boat garage has water there instead.
    private List<FloorRect> Roads(FloorPlan plan, List<RoomLayout> rooms, Vector3 origin, ref Bounds footprint)
    {
        var roads = new List<FloorRect>();
        foreach (var garage in rooms.Where(room => room.Area == AreaType.MedicalGarage || (room.Area == AreaType.Garage && !boats)))
        {
            var floor = garage.FloorBounds;
            var west = IsWestEnd(plan, garage.Area);
            var sideX = west ? floor.Min.X - 4.5f : floor.Max.X + 1.5f;
            roads.Add(new FloorRect(floor.Min.X, origin.Z + FloorPlan.StreetZ, floor.Size.X, -FloorPlan.StreetZ));
            roads.Add(new FloorRect(sideX, origin.Z + FloorPlan.StreetZ, 3, plan.RearLaneZ + 1.5f - FloorPlan.StreetZ));
            var laneFrom = Math.Min(sideX, floor.Min.X);
            var laneTo = Math.Max(sideX + 3, floor.Max.X);
            roads.Add(new FloorRect(laneFrom, origin.Z + RoomDesigns.GarageDepth, laneTo - laneFrom, plan.RearLaneZ + 1.5f - RoomDesigns.GarageDepth));
        }

        foreach (var road in roads)
            footprint = footprint.Encapsulate(Bounds.FromMinMax(new Vector3(road.X, 0, road.Z), new Vector3(road.MaxX, 0, road.MaxZ)));
        return roads;
    }

    /// <summary>
    /// The station's boats on the town's canal, which begins at <paramref name="canalSouth"/> behind every plot: the side
    /// channel runs on to it and the boats keep to its middle. A station without boats is returned as it is.
    /// </summary>
    public static StationLayout OntoCanal(StationLayout station, float canalSouth)
    {
        ArgumentNullException.ThrowIfNull(station);
        if (station.CanalSouth is not { } own || station.Water.Count == 0)
            return station;
        var (from, to) = (own + (CityGround.CanalWidth / 2), canalSouth + (CityGround.CanalWidth / 2));
        var channel = station.Water[^1];
        return station with
        {
            Water = [.. station.Water.Take(station.Water.Count - 1), channel with { Depth = canalSouth + 1 - channel.Z }],
            CanalSouth = canalSouth,
            DrivingPaths = [.. station.DrivingPaths.Select(path => path with
            {
                Points = [.. path.Points.Select(p => MathF.Abs(p.Z - from) < 1e-3f ? p with { Z = to } : p)],
            })],
        };
    }

    /// <summary>
    /// The boat garage's water: the basin cut into the street before its bays (first), the basin behind them, and the
    /// channel at its outer end from the one to the other (last), which the caller carries on to the canal. The plot
    /// takes what lies between the street's near kerb and the rear lane.
    /// </summary>
    private static List<FloorRect> Waterways(FloorPlan plan, RoomLayout garage, Vector3 origin, ref Bounds footprint)
    {
        var floor = garage.FloorBounds;
        var sideX = IsWestEnd(plan, garage.Area) ? floor.Min.X - 4.5f : floor.Max.X + 1.5f;
        var from = Math.Min(sideX, floor.Min.X);
        var to = Math.Max(sideX + 3, floor.Max.X);
        var street = origin.Z + FloorPlan.FrontLaneZ;
        var rear = origin.Z + plan.RearLaneZ + 1.5f;
        List<FloorRect> water =
        [
            new(from, street, to - from, floor.Min.Z - street),
            new(from, floor.Max.Z, to - from, rear - floor.Max.Z),
            new(sideX, street, 3, rear - street),
        ];
        var kerb = origin.Z + FloorPlan.StreetZ;
        foreach (var w in water)
        {
            var z = Math.Max(w.Z, kerb);
            footprint = footprint.Encapsulate(Bounds.FromMinMax(new Vector3(w.X, 0, z), new Vector3(w.MaxX, 0, Math.Min(w.MaxZ, rear))));
        }

        return water;
    }

    /// <summary>A concrete ramp with a striped edge from each opening of the boat bays down into the water.</summary>
    private static void Slips(MeshBuilder m, Bounds floor, Vector3 origin)
    {
        foreach (var (z, towards) in new[] { (floor.Min.Z, -1f), (floor.Max.Z, 1f) })
        {
            var middle = z + (towards * SlipLength / 2) - origin.Z;
            m.Box(floor.Center.X - origin.X, -0.07f, middle, floor.Size.X, 0.07f, SlipLength, Paint.Pavement);
            for (var x = floor.Min.X + 0.3f; x + 0.4f < floor.Max.X; x += 0.8f)
                m.Box(x + 0.2f - origin.X, 0, z + (towards * (SlipLength - 0.15f)) - origin.Z, 0.4f, 0.012f, 0.3f, Paint.Yellow);
        }
    }

    /// <summary>The pieces of <paramref name="rect"/> left and right of where <paramref name="cut"/> crosses it.</summary>
    private static IEnumerable<FloorRect> Without(FloorRect rect, FloorRect? cut)
    {
        if (cut is not { } c || !c.Overlaps(rect))
        {
            yield return rect;
            yield break;
        }

        if (c.X > rect.X)
            yield return rect with { Width = c.X - rect.X };
        if (c.MaxX < rect.MaxX)
            yield return rect with { X = c.MaxX, Width = rect.MaxX - c.MaxX };
    }

    private static bool IsWestEnd(FloorPlan plan, AreaType area) => plan.Rooms.First(p => p.Area == area).Mirror;

    /// <summary>
    /// Each garage's trip: out of the bays onto the front lane, along it away from the station to the incident; back along
    /// the lane, up the side street, along the rear lane behind the bays and in, so every vehicle parks facing out again.
    /// Boats leave by the basin before their bays, up the side channel and along the canal (<paramref name="canal"/>, its
    /// middle) to the incident, and come back by the canal, the channel and the basin behind the bays.
    /// </summary>
    private List<DrivingPathLayout> DrivingPaths(int stationId, FloorPlan plan, List<RoomLayout> rooms, Vector3 origin, float? canal)
    {
        var paths = new List<DrivingPathLayout>();
        foreach (var garage in rooms.Where(room => room.Area is AreaType.Garage or AreaType.MedicalGarage))
        {
            var incident = garage.Area == AreaType.Garage ? IncidentType.Fire : IncidentType.Medical;
            var floor = garage.FloorBounds;
            var west = IsWestEnd(plan, garage.Area);
            var away = west ? -1 : 1;
            var front = origin.Z + FloorPlan.FrontLaneZ + (incident == IncidentType.Fire ? 0 : 1.4f);
            var near = west ? floor.Max.X : floor.Min.X;
            var far = west ? floor.Min.X : floor.Max.X;
            var side = west ? floor.Min.X - 3 : floor.Max.X + 3;
            var lane = origin.Z + plan.RearLaneZ;
            if (incident == IncidentType.Fire && boats && canal is { } c)
            {
                var basin = origin.Z + (FloorPlan.FrontLaneZ / 2);
                var call = new Vector3(side + (away * IncidentDistance), 0, c);
                paths.Add(new DrivingPathLayout(stationId, incident, RouteStep.GoTo, RouteKey.DriveOut,
                    [new(near, 0, basin), new(side, 0, basin), new(side, 0, c), call], RouteShape.Linear, ProjectFirstPoint: true,
                    TeleportToFirstPoint: false));
                paths.Add(new DrivingPathLayout(stationId, incident, RouteStep.GoTo, RouteKey.Return,
                    [call, new(side, 0, c), new(side, 0, lane), new(far, 0, lane), new(near, 0, lane)],
                    RouteShape.Linear, ProjectFirstPoint: true, TeleportToFirstPoint: false));
                continue;
            }

            var scene = new Vector3(far + (away * IncidentDistance), 0, front);
            paths.Add(new DrivingPathLayout(stationId, incident, RouteStep.GoTo, RouteKey.DriveOut,
                [new(near, 0, front), new(far, 0, front), scene], RouteShape.Linear, ProjectFirstPoint: true, TeleportToFirstPoint: false));
            paths.Add(new DrivingPathLayout(stationId, incident, RouteStep.GoTo, RouteKey.Return,
                [scene, new(side, 0, front), new(side, 0, lane), new(far, 0, lane), new(near, 0, lane)],
                RouteShape.Linear, ProjectFirstPoint: true, TeleportToFirstPoint: false));
        }

        return paths;
    }

    private static IEnumerable<RectangleF> WallRects(RoomDesign design, RoomFrame frame, FloorRect local) =>
        WallSegments(design, frame, local).Select(wall => Rect(wall.Rect));

    /// <summary>The walls of a room at one size, as segments in world space, with its door and a garage's ends open.</summary>
    private static IEnumerable<WallSegment> WallSegments(RoomDesign design, RoomFrame frame, FloorRect local)
    {
        var i = WallInset;
        (Vector2 A, Vector2 B, bool Open)[] edges = design.IsGarage
            ? [(new(local.X + i, local.Z), new(local.X + i, local.MaxZ), false), (new(local.MaxX - i, local.Z), new(local.MaxX - i, local.MaxZ), false)]
            : [
                (new(local.X, local.Z + i), new(local.MaxX, local.Z + i), false),
                (new(local.X + i, local.Z), new(local.X + i, local.MaxZ), false),
                (new(local.MaxX - i, local.Z), new(local.MaxX - i, local.MaxZ), false),
                (new(local.X, local.MaxZ - i), new(local.MaxX, local.MaxZ - i), false),
            ];
        var door = design.Door;
        foreach (var (a, b, _) in edges)
        {
            // Cut the door out of the wall it lies on.
            var alongX = MathF.Abs(a.Y - b.Y) < 1e-3f;
            var onDoor = alongX ? door.Depth == 0 && MathF.Abs(a.Y - (door.Z + i)) < 0.2f : door.Width == 0 && MathF.Abs(a.X - (door.X + i)) < 0.2f;
            if (!onDoor)
            {
                yield return frame.Wall(a, b);
                continue;
            }

            if (alongX)
            {
                if (door.X > a.X)
                    yield return frame.Wall(a, new Vector2(door.X, a.Y));
                if (door.MaxX < b.X)
                    yield return frame.Wall(new Vector2(door.MaxX, a.Y), b);
            }
            else
            {
                if (door.Z > a.Y)
                    yield return frame.Wall(a, new Vector2(a.X, door.Z));
                if (door.MaxZ < b.Y)
                    yield return frame.Wall(new Vector2(a.X, door.MaxZ), b);
            }
        }
    }

    // Only the station's outer walls on the far (north and east) sides stand tall; all others stay low, so every room
    // can be seen into from the city camera.
    private static void WallMesh(MeshBuilder m, WallSegment wall, Vector3 origin, bool tall)
    {
        var r = wall.Rect;
        var height = tall ? HighWall : LowWall;
        var x = r.X + (r.Width / 2) - origin.X;
        var z = r.Z + (r.Depth / 2) - origin.Z;
        m.Box(x, 0, z, r.Width, height, r.Depth, Paint.Cream);
        m.Box(x, height, z, r.Width + 0.08f, 0.1f, r.Depth + 0.08f, Paint.Brick, 0.03f);
        if (tall && Math.Max(r.Width, r.Depth) > 2.5f)
        {
            // Windows along the tall walls.
            var length = Math.Max(r.Width, r.Depth);
            for (var at = 1.4f; at + 1.1f < length; at += 2.4f)
            {
                var along = r.Width > r.Depth;
                var wx = along ? r.X + at + 0.55f - origin.X : x;
                var wz = along ? z : r.Z + at + 0.55f - origin.Z;
                m.Box(wx, 0.75f, wz, along ? 1.1f : r.Width + 0.02f, 0.7f, along ? r.Depth + 0.02f : 1.1f, Paint.White);
                m.Box(wx, 0.8f, wz, along ? 0.95f : r.Width + 0.04f, 0.6f, along ? r.Depth + 0.04f : 0.95f, Paint.Glass);
            }
        }
    }

    private static void GarageMarkings(MeshBuilder m, FloorRect rect, Vector3 origin)
    {
        // A striped threshold at both open ends.
        foreach (var z in new[] { rect.Z + 0.15f, rect.MaxZ - 0.15f })
            for (var x = rect.X + 0.3f; x + 0.4f < rect.MaxX; x += 0.8f)
                m.Box(x + 0.2f - origin.X, 0, z - origin.Z, 0.4f, 0.012f, 0.3f, Paint.Yellow);
    }

    private static void ConstructionLot(MeshBuilder m, FloorRect lot, Vector3 origin)
    {
        var x = lot.X - origin.X;
        var z = lot.Z - origin.Z;
        m.Box(x + (lot.Width / 2), -0.04f, z + (lot.Depth / 2), lot.Width - 0.1f, 0.07f, lot.Depth - 0.1f, 0xC9A878);
        for (var i = 0.3f; i < lot.Width; i += 1.2f)
            foreach (var edge in new[] { z + 0.1f, z + lot.Depth - 0.1f })
            {
                m.Box(x + i, 0, edge, 0.08f, 0.8f, 0.08f, Paint.Ink);
                m.Box(x + i + 0.6f, 0.35f, edge, 1.2f, 0.3f, 0.04f, (int)(i / 1.2f) % 2 == 0 ? 0xFF8A2Bu : Paint.White);
            }

        for (var i = 0.3f; i < lot.Depth; i += 1.2f)
            foreach (var edge in new[] { x + 0.1f, x + lot.Width - 0.1f })
            {
                m.Box(edge, 0, z + i, 0.08f, 0.8f, 0.08f, Paint.Ink);
                m.Box(edge, 0.35f, z + i + 0.6f, 0.04f, 0.3f, 1.2f, (int)(i / 1.2f) % 2 == 0 ? 0xFF8A2Bu : Paint.White);
            }

        m.Box(x + (lot.Width * 0.3f), 0, z + (lot.Depth * 0.6f), 0.9f, 0.5f, 0.7f, Paint.Wood, 0.05f);
        m.Lathe(x + (lot.Width * 0.65f), 0, z + (lot.Depth * 0.4f), 0xB5946A, 8, (0, 0.7f), (0.5f, 0.1f));
    }

    private static void SignBoard(MeshBuilder m, uint face)
    {
        foreach (var side in new[] { -0.55f, 0.55f })
            m.Box(side, 0, 0, 0.08f, 0.9f, 0.08f, Paint.Ink);
        m.Box(0, 0.8f, 0, 1.5f, 0.8f, 0.1f, face, 0.04f);
    }

    private static void Placeholder(MeshBuilder m, Vector2 footprint)
    {
        var w = Math.Min(footprint.X, 1.2f);
        var d = Math.Min(footprint.Y, 1.2f);
        m.Box(0, 0.005f, 0, w, 0.02f, d, Paint.White);
        m.Box(0, 0.03f, 0, w * 0.5f, 0.02f, 0.12f, Paint.Leaf);
        m.Box(0, 0.03f, 0, 0.12f, 0.021f, d * 0.5f, Paint.Leaf);
    }

    private static FloorRect Addition(FloorRect now, FloorRect next)
    {
        // Rooms grow along one side: the strip of the next level beyond this one.
        if (next.MaxZ > now.MaxZ + 0.01f)
            return new FloorRect(next.X, now.MaxZ, next.Width, next.MaxZ - now.MaxZ);
        if (next.Z < now.Z - 0.01f)
            return new FloorRect(next.X, next.Z, next.Width, now.Z - next.Z);
        if (next.MaxX > now.MaxX + 0.01f)
            return new FloorRect(now.MaxX, next.Z, next.MaxX - now.MaxX, next.Depth);
        return new FloorRect(next.X, next.Z, now.X - next.X, next.Depth);
    }

    /// <summary>Where <paramref name="local"/>, in the room space of a room placed so in a station at <paramref name="origin"/>, lies in the world.</summary>
    public static Vector3 RoomPoint(RoomPlacement placement, Vector3 origin, Vector2 local) => new RoomFrame(placement, origin).Point(local);

    /// <summary>The floor an item of <paramref name="kind"/> keeps within, standing at <paramref name="position"/> turned so.</summary>
    public static FloorRect Footprint(FurnitureKind kind, Vector3 position, float turn)
    {
        var size = Furniture.Footprint(kind);
        var quarter = ((int)MathF.Round(turn / 90) % 2 + 2) % 2 == 1;
        var (w, d) = quarter ? (size.Y, size.X) : (size.X, size.Y);
        return new FloorRect(position.X - (w / 2), position.Z - (d / 2), w, d);
    }

    // What a figure cannot walk through: the whole footprint, except a seated item's seats (only its top is solid).
    private static Bounds Solid(FurnitureKind kind, Vector3 position, float turn)
    {
        if (kind is FurnitureKind.Toilet)
            return default;
        var rect = Footprint(kind, position, turn);
        if (kind is FurnitureKind.DiningTable or FurnitureKind.Phone)
        {
            var quarter = ((int)MathF.Round(turn / 90) % 2 + 2) % 2 == 1;
            var (w, d) = kind == FurnitureKind.DiningTable ? (1.7f, 0.95f) : (1.9f, 0.8f);
            var offset = kind == FurnitureKind.Phone ? Vector3.Transform(new Vector3(0, 0, 0.3f), Yaw(turn)) : Vector3.Zero;
            var centre = position + offset;
            (w, d) = quarter ? (d, w) : (w, d);
            rect = new FloorRect(centre.X - (w / 2), centre.Z - (d / 2), w, d);
        }

        return Bounds.FromMinMax(new Vector3(rect.X, 0, rect.Z), new Vector3(rect.MaxX, 1, rect.MaxZ));
    }

    private static bool Overlap(Bounds a, Bounds b) =>
        a.Size != Vector3.Zero && b.Size != Vector3.Zero
        && a.Min.X < b.Max.X - 0.01f && b.Min.X < a.Max.X - 0.01f && a.Min.Z < b.Max.Z - 0.01f && b.Min.Z < a.Max.Z - 0.01f;

    private static bool Inside(FloorRect outer, FloorRect inner) =>
        inner.X >= outer.X - 0.01f && inner.Z >= outer.Z - 0.01f && inner.MaxX <= outer.MaxX + 0.01f && inner.MaxZ <= outer.MaxZ + 0.01f;

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    private static Vector3 World(FloorRect rect, float y) => new(rect.X, y, rect.Z);

    private static RectangleF Rect(FloorRect rect) => new(rect.X, rect.Z, rect.Width, rect.Depth);

    private static FloorRect Offset(FloorRect rect, Vector3 origin) => rect with { X = rect.X + origin.X, Z = rect.Z + origin.Z };

    /// <summary>A wall's footprint in world space, and whether it is one of the low walls on the camera's side.</summary>
    private readonly record struct WallSegment(FloorRect Rect, bool FacesCamera, Vector3 Outside);

    /// <summary>Turns room space into world space for one placement: mirrored across x first, then turned about y.</summary>
    private readonly record struct RoomFrame(RoomPlacement Placement, Vector3 Origin)
    {
        public Vector3 Point(Vector2 local)
        {
            var x = Placement.Mirror ? -local.X : local.X;
            var angle = float.DegreesToRadians(Placement.Turn);
            var (sin, cos) = MathF.SinCos(angle);
            return Origin + new Vector3(Placement.X + (x * cos) + (local.Y * sin), 0, Placement.Z + (-x * sin) + (local.Y * cos));
        }

        public float Turn(float local) => Placement.Turn + (Placement.Mirror ? -local : local);

        public FloorRect Rect(FloorRect local) =>
            FloorRect.Around(Point(new Vector2(local.X, local.Z)), Point(new Vector2(local.MaxX, local.MaxZ)));

        public WallSegment Wall(Vector2 a, Vector2 b)
        {
            var (wa, wb) = (Point(a), Point(b));
            var line = FloorRect.Around(wa, wb);
            var half = WallThickness / 2;
            var rect = line.Width < line.Depth
                ? new FloorRect(line.X - half, line.Z, WallThickness, line.Depth)
                : new FloorRect(line.X, line.Z - half, line.Width, WallThickness);
            // The wall faces the camera when the room lies on its far (north or east) side.
            var middle = new Vector2((a.X + b.X) / 2, (a.Y + b.Y) / 2);
            var inside = Point(middle + Inward(a, b));
            var faces = line.Width < line.Depth ? inside.X > rect.Centre.X : inside.Z > rect.Centre.Z;
            return new WallSegment(rect, faces, Point(middle - (Inward(a, b) * 0.5f)));
        }

        // Room space points inward from every wall the designs draw, since walls sit just inside the room's rectangle.
        private static Vector2 Inward(Vector2 a, Vector2 b) => MathF.Abs(a.Y - b.Y) < 1e-3f
            ? new Vector2(0, a.Y < 1 ? 1 : -1)
            : new Vector2(a.X < 1 ? 1 : -1, 0);
    }
}
