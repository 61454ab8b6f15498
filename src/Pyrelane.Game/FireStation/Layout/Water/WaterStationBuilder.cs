/*
 * Lays out the water station from one number, the count of refill items: it sets the platform's
 * width, and LaneX then gives each lane's offset to the posts, ground meshes, gates and routes
 * alike. Build creates the root first, hangs the platform, looks, gates and proximity box under it
 * in the given scene tree, and last computes Paths and Roads, which are plain world-space values.
 * Those two share the entry, east road and back road offsets, so a changed offset moves the road
 * and the route together. The fire stations passed in must already have their driving paths,
 * because the routes to and from the water are derived from them.
 */
using System.Numerics;
using Pyrelane.Art.Furniture;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Layout.Routes;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.FireStation.Layout.Water;

/// <summary>
/// Builds the drive-through water station: lanes run north through the platform past their refill posts; trucks queue
/// on the forecourt, fill in their lane and leave by the back road towards their incident.
/// </summary>
public sealed class WaterStationBuilder(SceneTree tree)
{
    /// <summary>
    /// The upper limit Build accepts; a call with more refill items throws.
    /// </summary>
    public const int MaxLanes = 8;
    /// <summary>
    /// Distance between the centre lines of neighbouring lanes, not the width of the painted strip,
    /// which is 0.4 narrower.
    /// </summary>
    private const float LaneWidth = 4;
    /// <summary>
    /// South to north length of the platform; the filling places at z 10 lie halfway along it.
    /// </summary>
    private const float Depth = 20;

    /// <summary>
    /// Builds the station at <paramref name="origin"/> with a lane per refill station item of <paramref name="refillIds"/>
    /// (in table order, which is lane order), for the fire stations of <paramref name="stations"/>.
    /// </summary>
    public WaterStationLayout Build(
        Vector3 origin, int towerId, IReadOnlyList<int> refillIds, IReadOnlyList<StationLayout> stations, SceneObject? parent = null)
    {
        // The count is checked before anything is created, so an empty or overlong list throws
        // without leaving objects in the tree.
        var lanes = refillIds.Count;
        if (lanes is < 1 or > MaxLanes)
            throw new ArgumentOutOfRangeException(nameof(refillIds), lanes, $"A water station has 1 to {MaxLanes} lanes");
        // The fixed 10 holds the tower's strip in the west and the margin in the east. Three lanes
        // give 22, with lane centres at 8, 12 and 16, so the last centre is 6 from the east edge.
        var width = 10 + (lanes * LaneWidth);
        var root = tree.CreateObject("WaterStation", parent);
        root.Position = origin;
        var centre = origin + new Vector3(width / 2, 0, Depth / 2);
        var platformRoot = tree.CreateObject("Room WaterStationPlatform", root);
        platformRoot.Position = centre;
        platformRoot.Layer = LayoutLayers.Interactable;
        // The platform root stands at the centre on the ground, so the box is raised by half its
        // height to span 0 to 2.
        var click = platformRoot.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(width, 2, Depth) });

        // The tower comes first, so the refill station of lane n is at index n. The place (4, 14)
        // is repeated for the tower's pavement in Look and for the gauge; move the three together.
        var items = new List<ItemLayout> { Item(platformRoot, towerId, WaterStationItemType.WaterTower, origin + new Vector3(4, 0, 14), 0) };
        for (var lane = 1; lane <= lanes; lane++)
            items.Add(Item(platformRoot, refillIds[lane - 1], WaterStationItemType.RefillStation, origin + new Vector3(LaneX(lane) + 2.6f, 0, 10), 270));
        var bounds = Bounds.FromMinMax(origin, origin + new Vector3(width, 0, Depth));
        var platformTemplate = tree.CreateObject("WaterStationPlatform level 1", root);
        platformTemplate.SetActive(false);
        // The template's bounds are the flat platform bounds raised and thickened by one unit,
        // which gives them the click box's height.
        var platform = new RoomLayout(AreaType.WaterStationPlatform, platformRoot, click, bounds, Anchor(platformRoot, "Focus", centre),
            [new RoomTemplateLayout(1, platformTemplate, new Bounds(bounds.Center + Vector3.UnitY, bounds.Extents + Vector3.UnitY),
                Anchor(platformTemplate, "ExpandFocus", centre), bounds, null, null)],
            items, [], [], []);

        // Look draws its meshes around the platform's centre, so the parent they go under has to
        // stand there too.
        var looksParent = tree.CreateObject("ExpansionLevels", root);
        looksParent.Position = centre;
        var templates = tree.CreateObject("Looks", root);
        templates.SetActive(false);
        // One look more than there are lanes, so that the index is the number of open lanes: three
        // lanes give looks 0 to 3. ToList creates the objects once; a lazy sequence would create
        // new ones at each enumeration.
        var looks = Enumerable.Range(0, lanes + 1).Select(open => Look(templates, origin, width, lanes, open)).ToList();
        var gates = Enumerable.Range(1, lanes).Select(lane => Gate(root, origin, lane, refillIds[lane - 1])).ToList();
        var gauge = new WaterGaugeLayout(Anchor(root, "Gauge", origin + new Vector3(4, 6.2f, 14)), 0, 1.2f);
        var proximityBox = tree.CreateObject("Proximity", root);
        proximityBox.Position = centre;
        proximityBox.Layer = LayoutLayers.FireStation;
        // Reaches 8 units past the platform on each side: two lanes make it 18 by 20, so the box
        // is 34 by 36.
        var proximity = new ProximityBoxLayout(proximityBox,
            proximityBox.AddComponent(new BoxCollider { Center = new Vector3(0, 5, 0), Size = new Vector3(width + 16, 10, Depth + 16) }));
        return new WaterStationLayout(root, platform, proximity, Anchor(root, "Focus", centre), looksParent, looks, gates, gauge,
            Paths(origin, width, lanes, stations))
        {
            Roads = Roads(origin, width),
        };
    }

    /// <summary>
    /// Centre of a lane, counted from 1, as an offset from the west edge: lane 1 is at 8, lane 3 at
    /// 16. Callers add the origin, or subtract half the width where they draw around the centre.
    /// </summary>
    private static float LaneX(int lane) => 8 + ((lane - 1) * LaneWidth);

    private ItemLayout Item(SceneObject platform, int id, WaterStationItemType type, Vector3 at, float turn)
    {
        var kind = type == WaterStationItemType.WaterTower ? FurnitureKind.WaterTower : FurnitureKind.RefillStation;
        var view = tree.CreateObject($"Item {id}", platform);
        view.Position = at;
        view.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn));
        var templates = LayoutParts.Looks(tree, view, kind);
        // Undoes the 2.6 by which Build sets the post beside its lane, so the slot falls on the
        // lane's centre line at z 10, exactly where the lane's path ends. The tower has no slot.
        var slots = type == WaterStationItemType.RefillStation ? new List<SceneObject> { Anchor(view, "Slot 0", at + new Vector3(-2.6f, 0, 0)) } : [];
        return new ItemLayout(id, (int)type, kind, 1, view, Anchor(view, "Focus", at + new Vector3(0, 1.5f, 0)), view, slots, null,
            templates, HasSmoke: true, IsSeated: false, default);
    }

    // A look per number of open lanes: open lanes are swept asphalt with arrows, closed ones are coned off.
    private SceneObject Look(SceneObject holder, Vector3 origin, float width, int lanes, int open)
    {
        var look = tree.CreateObject($"{open} lanes open", holder);
        var m = new MeshBuilder();
        // Heights are stacked to keep the layers apart: this slab ends at 0, the pavement and lane
        // strips at 0.01, and the arrows start at 0.015.
        m.Box(width / 2 - (width / 2), -0.08f, 0, width, 0.08f, Depth, 0xD9C9A8);
        m.Box(4 - (width / 2), -0.07f, 14 - (Depth / 2), 7, 0.08f, 7, Paint.Pavement);
        for (var lane = 1; lane <= lanes; lane++)
        {
            // From the west edge to the centre: with two lanes the width is 18, so the lanes are
            // at -1 and 3.
            var x = LaneX(lane) - (width / 2);
            // Lanes open from the west: with two open, lanes 1 and 2 get road and arrows and the
            // rest get cones.
            m.Box(x, -0.06f, 0, LaneWidth - 0.4f, 0.07f, Depth, lane <= open ? Paint.Road : 0x9A8F80);
            if (lane <= open)
                for (var z = -7f; z < 8; z += 5)
                    m.Lathe(x, 0.015f, z, Paint.White, 3, (0, 0.5f), (0.01f, 0.5f));
            else
                foreach (var z in new[] { -8f, 0, 8 })
                    m.At(x, z, 0, () =>
                    {
                        m.Box(0, 0, 0, 0.36f, 0.04f, 0.36f, Paint.Ink);
                        m.Lathe(0, 0.04f, 0, 0xFF8A2B, 8, (0, 0.15f), (0.5f, 0.03f));
                    });
        }

        look.AddComponent(new MeshRenderer(m.Build($"water station {open}")));
        return look;
    }

    private LaneGateLayout Gate(SceneObject root, Vector3 origin, int lane, int itemId)
    {
        // The gate stands just past the filling place, so it opens for the truck that has filled and drives on.
        var post = origin + new Vector3(LaneX(lane) + (LaneWidth / 2) - 0.3f, 0, 14.5f);
        // The post is in world space; the arm and signs below are placed relative to it.
        var gate = tree.CreateObject($"Gate {lane}", root);
        gate.Position = post;
        var m = new MeshBuilder();
        m.Box(0, 0, 0, 0.4f, 1, 0.4f, Paint.Yellow, 0.05f);
        gate.AddComponent(new MeshRenderer(m.Build("gate post")));
        var arm = tree.CreateObject("Arm", gate);
        arm.LocalPosition = new Vector3(0, 0.9f, 0);
        var a = new MeshBuilder();
        // Four pieces of 0.8 run along the arm's own +Z from 0.2 to 3.4, so the rotations below
        // decide where it points.
        for (var i = 0; i < 4; i++)
            a.Box(0.05f, -0.06f, 0.2f + (i * 0.8f) + 0.4f, 0.1f, 0.12f, 0.8f, i % 2 == 0 ? Paint.Red : Paint.White);
        arm.AddComponent(new MeshRenderer(a.Build("gate arm")));
        // Closed the arm lies across the lane (pointing west); open it stands upright.
        var closed = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(-90));
        // The right-hand turn applies first: it lifts the arm from +Z to upright, and the turn
        // about Y then leaves it upright. Swapped, the arm would stay lying across the lane.
        var open = closed * Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(-90));
        arm.LocalRotation = closed;
        // Both signs stand in the same spot, closed at index 0 and open at index 1, so one of them
        // has to be hidden.
        var signs = new[] { ("Sign closed", Paint.Red), ("Sign open", Paint.Leaf) }.Select(sign =>
        {
            var s = new MeshBuilder();
            s.Box(0, 1, 0, 0.08f, 0.9f, 0.08f, Paint.Ink);
            s.Lathe(0, 1.9f, 0, sign.Item2, 10, (0, 0.3f), (0.08f, 0.3f));
            var o = tree.CreateObject(sign.Item1, gate);
            o.LocalPosition = new Vector3(0.5f, 0, -0.4f);
            o.AddComponent(new MeshRenderer(s.Build(sign.Item1)));
            return o;
        }).ToList();
        // Matches the arm, which also starts closed.
        signs[1].SetActive(false);
        var ring = Anchor(gate, "Ring", post + new Vector3(0, 2.6f, 0));
        return new LaneGateLayout(itemId, lane, arm, closed, open, 1, signs, ring);
    }

    /// <summary>
    /// Road under every path of <see cref="Paths"/>: the forecourt from the entry to the lanes, the back road the lanes
    /// come out on, and the east road down to the main street.
    /// </summary>
    private static List<FloorRect> Roads(Vector3 origin, float width)
    {
        // Half the width of the east road, and the margin beyond the outer route points. With two
        // lanes the east road's centre is at x 22 and its strip runs from 20.5 to 23.5.
        const float half = 1.5f;
        var (entry, east, back) = (origin.X + EntryX, origin.X + width + EastRoad, origin.Z + Depth + BackRoad);
        return
        [
            new(entry - half, origin.Z + FloorPlan.StreetZ, width - EntryX, 1.5f - FloorPlan.StreetZ),
            new(origin.X - half, origin.Z + Depth, east - origin.X + (2 * half), back + half - origin.Z - Depth),
            new(east - half, origin.Z + FloorPlan.StreetZ, 2 * half, back + half - origin.Z - FloorPlan.StreetZ),
        ];
    }

    /// <summary>Where the trucks turn off the main street for the queue, from the station's west edge.</summary>
    private const float EntryX = -22;

    /// <summary>
    /// From the platform's east edge to the centre line of the east road.
    /// </summary>
    private const float EastRoad = 4;

    /// <summary>
    /// From the platform's north edge to the line trucks follow on the back road, so that line is
    /// at z 23.
    /// </summary>
    private const float BackRoad = 3;

    /// <summary>
    /// Lists the pre-queue, then the lanes in order, then two paths per fire station: two lanes and
    /// three stations give nine. The shared ones carry station id 0.
    /// </summary>
    private static List<DrivingPathLayout> Paths(Vector3 origin, float width, int lanes, IReadOnlyList<StationLayout> stations)
    {
        var front = origin.Z + FloorPlan.FrontLaneZ;
        var queueZ = origin.Z - 1;
        var back = origin.Z + Depth + BackRoad;
        var east = origin.X + width + EastRoad;
        var entry = new Vector3(origin.X + EntryX, 0, queueZ);
        var paths = new List<DrivingPathLayout>
        {
            // The pre-queue: the first point is replaced by the projection, the last three are the waiting places.
            new(0, IncidentType.Fire, RouteStep.WaterStation, RouteKey.WaterStationPreQueue,
                [entry, new(origin.X - 18, 0, queueZ), new(origin.X - 11, 0, queueZ), new(origin.X - 4, 0, queueZ)],
                RouteShape.Linear, ProjectFirstPoint: true, TeleportToFirstPoint: false),
        };
        // Each lane starts at the last waiting place of the pre-queue and ends at the filling
        // place.
        for (var lane = 1; lane <= lanes; lane++)
        {
            var x = origin.X + LaneX(lane);
            paths.Add(new DrivingPathLayout(0, IncidentType.Fire, RouteStep.WaterStation, DrivingPathLayout.Lane(lane),
                [new(origin.X - 4, 0, queueZ), new(x, 0, origin.Z + 1), new(x, 0, origin.Z + 4), new(x, 0, origin.Z + 10)],
                RouteShape.Linear, ProjectFirstPoint: true, TeleportToFirstPoint: false));
        }

        foreach (var station in stations)
        {
            // Throws when a station has no fire drive-out path; the lines below also need at least
            // two points in it.
            var drive = station.DrivingPaths.First(p => p.Incident == IncidentType.Fire && p.Key == RouteKey.DriveOut);
            var scene = drive.Points[^1];
            // The first leg runs across the bays towards the water station; the drive on ends where the return begins.
            var (a, b) = (drive.Points[0], drive.Points[1]);
            // Orders the two points so that the leg heads for the entry. With a at x 10 and b at
            // 30, an entry at 50 keeps the order, while one at 0 swaps it and the truck runs from
            // 30 to 10.
            var (first, second) = (b.X - a.X > 0) == (entry.X - a.X > 0) ? (a, b) : (b, a);
            // Starts the turn 6 units before the entry, on the side the truck comes from: an entry
            // at 50 reached from 30 gives 44, one at 0 reached from 10 gives 6.
            var approach = entry.X > second.X ? entry.X - 6 : entry.X + 6;
            paths.Add(new DrivingPathLayout(station.StationId, IncidentType.Fire, RouteStep.GoTo, RouteKey.GoToWaterStation,
                [first, second, new(approach, 0, first.Z), entry with { Z = front }, entry],
                RouteShape.Linear, ProjectFirstPoint: true, TeleportToFirstPoint: false));
            // The first leg spans the back road from the west edge to the east road, so each
            // lane's x lies on it and a truck can join from whichever lane it filled in. The last
            // point is the one the station's own drive-out ends at.
            paths.Add(new DrivingPathLayout(station.StationId, IncidentType.Fire, RouteStep.GoTo, RouteKey.DriveOutWaterStation,
                [new(origin.X, 0, back), new(east, 0, back), new(east, 0, front), scene],
                RouteShape.Linear, ProjectFirstPoint: true, TeleportToFirstPoint: false));
        }

        return paths;
    }

    private SceneObject Anchor(SceneObject parent, string name, Vector3 world) => LayoutParts.Anchor(tree, parent, name, world);
}
