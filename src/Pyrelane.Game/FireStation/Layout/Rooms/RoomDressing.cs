using System.Numerics;
using Pyrelane.Art.Furniture;
using Pyrelane.Art.Meshes;
using Pyrelane.Game.FireStation.Layout.Routes;

namespace Pyrelane.Game.FireStation.Layout.Rooms;

/// <summary>
/// What a room's own shell holds besides its floor and what is bought: a rug, boards, pictures and shelves on its tall
/// walls and a few plants and cabinets along its side walls at every size, more of them as it grows; a skirting in the
/// room's colour and a bordered floor from the second size, a gilded rail under the wall caps and lamps on them at the
/// largest; garages gain a painted drive lane, then tool boards and hose reels along their walls. Nothing of it stands
/// in a figure's way: it lies flat, hangs on a wall, or stands on a side-wall place that <see cref="StandingPlaces"/>
/// keeps clear of every item, place, line and door, and the walkable floor leaves those places out.
/// </summary>
public static class RoomDressing
{
    private const float Skirting = 0.16f;

    /// <summary>A wall of the room as built at this size: its footprint in world space and its height.</summary>
    public readonly record struct Wall(FloorRect Rect, float Height);

    /// <summary>How far a standing piece keeps from every item's footprint.</summary>
    private const float ItemMargin = 0.3f;

    /// <summary>How far a standing piece keeps from the places figures stand or sit at an item.</summary>
    private const float PlaceMargin = 0.9f;

    /// <summary>How far a standing piece keeps from a queue's line and a post-queue target.</summary>
    private const float LineMargin = 0.95f;

    /// <summary>A piece of dressing standing on the floor, in room space: where it stands and which way it faces.</summary>
    public readonly record struct StandingPlace(Vector2 At, float Turn);

    /// <summary>Which dressing a room gets.</summary>
    public static DressingRoom RoomOf(AreaType area) => area switch
    {
        AreaType.Lobby => DressingRoom.Lobby,
        AreaType.Waiting => DressingRoom.Waiting,
        AreaType.Equipment => DressingRoom.Equipment,
        AreaType.Kitchen => DressingRoom.Kitchen,
        AreaType.Bathroom => DressingRoom.Bathroom,
        AreaType.MedicalEquipment => DressingRoom.Medical,
        _ => DressingRoom.Garage,
    };

    /// <summary>
    /// Where a room of <paramref name="design"/> at <paramref name="level"/> has standing dressing, in room space: along
    /// its side walls (which never move as the room grows, so a place stays by a wall at every size) and, at the
    /// largest size, its back wall; well away from its door, from every spot in <paramref name="occupied"/> (the spots
    /// the station's items take, at any level; all of them when null) and the places in front of it, and from its
    /// queues. Garages keep their floor for vehicles and crews and get none.
    /// </summary>
    public static IReadOnlyList<StandingPlace> StandingPlaces(RoomDesign design, int level, IReadOnlyCollection<ItemSpot>? occupied = null)
    {
        if (design.IsGarage)
            return [];
        var rect = design.Levels[Math.Clamp(level, 1, design.Levels.Count) - 1];
        var blocked = Blocked(design, occupied ?? design.Spots);
        const float inset = 0.45f;
        var chosen = new List<StandingPlace>();
        var wanted = 1 + (2 * level);
        var candidates = new List<(float X, float Z, float Turn)>();
        for (var z = rect.MaxZ - inset; z > rect.Z + 1.6f; z -= 0.25f)
            candidates.AddRange([(rect.X + inset, z, 90f), (rect.MaxX - inset, z, 270f)]);
        // The back wall moves as the room grows, so only the largest size has pieces along it.
        if (level == design.Levels.Count)
            for (var x = rect.X + 1; x < rect.MaxX - 1; x += 0.25f)
                candidates.Add((x, rect.MaxZ - inset, 180f));
        foreach (var (x, z, turn) in candidates)
        {
            var at = new Vector2(x, z);
            if (chosen.Count >= wanted || chosen.Any(c => Vector2.Distance(c.At, at) < 1.8f) || blocked(at))
                continue;
            chosen.Add(new StandingPlace(at, turn));
        }

        return chosen;
    }

    /// <summary>
    /// Whether a standing piece at a point would stand in the way: on the door, on or by an item of
    /// <paramref name="spots"/>, by the places figures use at them, or by a queue.
    /// </summary>
    private static Func<Vector2, bool> Blocked(RoomDesign design, IReadOnlyCollection<ItemSpot> spots)
    {
        var items = spots.Select(spot => StationBuilder.Footprint(
            StationContent.KindOf(design.Area, spot.ItemType), new Vector3(spot.X, 0, spot.Z), spot.Turn).Grow(ItemMargin)).ToList();
        var places = spots.SelectMany(spot => Furniture.Spots(StationContent.KindOf(design.Area, spot.ItemType), 4).Select(place =>
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(spot.Turn));
            var p = place.Position;
            return new Vector2(spot.X + (p.X * cos) + (p.Z * sin), spot.Z - (p.X * sin) + (p.Z * cos));
        })).ToList();
        var door = design.Door.Grow(1.4f);
        const float half = Dressing.StandingSize / 2;
        return at =>
        {
            var box = new FloorRect(at.X - half, at.Y - half, 2 * half, 2 * half);
            return door.Overlaps(box) || items.Any(item => item.Overlaps(box))
                   || places.Any(place => Vector2.Distance(place, at) < PlaceMargin) || design.Queues.Any(line => NearLine(line, at));
        };
    }

    /// <summary>
    /// Where a room of <paramref name="design"/> at its largest size has standing dressing in the places its station
    /// never furnishes (the spots none of <paramref name="occupied"/> takes): a few pieces in a row across each such
    /// spot, so that a station with few items does not open onto bare floor once its rooms are fully grown. Those
    /// spots are clear of every door and line, as an item there would be; pieces by the items the station has, or
    /// on its side-wall dressing, are left out.
    /// </summary>
    public static IReadOnlyList<StandingPlace> SparePlaces(RoomDesign design, IReadOnlyCollection<ItemSpot> occupied)
    {
        if (design.IsGarage)
            return [];
        var standing = StandingPlaces(design, design.Levels.Count, occupied);
        var blocked = Blocked(design, occupied);
        var chosen = new List<StandingPlace>();
        foreach (var spot in design.Spots.Where(spot => !occupied.Contains(spot)))
        {
            var width = Furniture.Footprint(StationContent.KindOf(design.Area, spot.ItemType)).X;
            var count = Math.Clamp((int)MathF.Round(width / SpareSpacing), 1, 3);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(spot.Turn));
            for (var i = 0; i < count; i++)
            {
                var along = (i - ((count - 1) / 2f)) * SpareSpacing;
                var at = new Vector2(spot.X + (along * cos), spot.Z - (along * sin));
                if (blocked(at) || standing.Concat(chosen).Any(other => Vector2.Distance(other.At, at) < Dressing.StandingSize + 0.1f))
                    continue;
                chosen.Add(new StandingPlace(at, spot.Turn));
            }
        }

        return chosen;
    }

    /// <summary>How far apart the pieces in a spare spot stand.</summary>
    private const float SpareSpacing = 0.85f;

    /// <summary>Every place a room of <paramref name="design"/> has standing dressing at any size, for the walkable floor.</summary>
    public static IEnumerable<StandingPlace> AllStandingPlaces(RoomDesign design, IReadOnlyCollection<ItemSpot>? occupied = null) =>
        Enumerable.Range(1, design.Levels.Count).SelectMany(level => StandingPlaces(design, level, occupied)).Distinct();

    /// <summary>The spots a room's items take: the n-th item of a type the n-th spot of that type, as they are placed.</summary>
    public static IReadOnlyCollection<ItemSpot> Occupied(RoomDesign design, IEnumerable<int> itemTypes) =>
    [
        .. itemTypes.GroupBy(type => type)
            .SelectMany(group => design.Spots.Where(spot => spot.ItemType == group.Key).Take(group.Count())),
    ];

    private static bool NearLine(QueueLine line, Vector2 at)
    {
        var along = line.Back - line.Front;
        var t = Math.Clamp(Vector2.Dot(at - line.Front, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(line.Front + (along * t), at) < LineMargin
               || (line.PostQueueTarget is { } target && Vector2.Distance(target, at) < LineMargin);
    }

    /// <summary>Hangs boards, pictures and shelves on the inside of the tall walls, between their windows.</summary>
    private static void HangOnWalls(MeshBuilder m, RoomDesign design, FloorRect floor, IReadOnlyList<Wall> walls, Vector3 origin)
    {
        var room = RoomOf(design.Area);
        var index = 0;
        foreach (var wall in walls.Where(w => w.Height > 1))
        {
            var r = wall.Rect;
            var along = r.Width > r.Depth;
            var length = along ? r.Width : r.Depth;
            // The room lies on this side of the wall; pieces hang on that face, turned to look into the room.
            var inward = along ? MathF.Sign(floor.Centre.Z - r.Centre.Z) : MathF.Sign(floor.Centre.X - r.Centre.X);
            var turn = along ? (inward > 0 ? 0 : 180) : (inward > 0 ? 90 : 270);
            // Windows stand every 2.4 from 1.4 on (see the wall's mesh); the pieces take the gaps between them.
            var gaps = length > 2.5f
                ? Enumerable.Range(0, (int)((length - 0.6f) / 2.4f)).Select(k => 3.15f + (k * 2.4f)).Where(at => at + 0.6f < length)
                : [length / 2];
            foreach (var at in gaps)
            {
                var (wx, wz) = along
                    ? (r.X + at, r.Centre.Z + (inward * r.Depth / 2))
                    : (r.Centre.X + (inward * r.Width / 2), r.Z + at);
                if (!floor.Grow(0.3f).Contains(new Vector3(wx, 0, wz)))
                    continue;
                var piece = index++;
                m.At(wx - origin.X, wz - origin.Z, turn, () => Dressing.Hanging(m, room, piece));
            }
        }
    }

    /// <summary>Adds the dressing of <paramref name="level"/> to the shell of a room whose floor is <paramref name="floor"/>.</summary>
    /// <param name="bays">Where the room's vehicles park, in world space; none for rooms that are not garages.</param>
    public static void Dress(
        MeshBuilder m, RoomDesign design, FloorRect floor, IReadOnlyList<Wall> walls, IReadOnlyList<Vector3> bays, int level, Vector3 origin)
    {
        if (!design.IsGarage)
        {
            HangOnWalls(m, design, floor, walls, origin);
            Rug(m, design, floor, level, origin);
        }

        if (level < 2)
            return;
        var accent = Shade(design.FloorDark, 0.72f);
        var x = floor.X - origin.X;
        var z = floor.Z - origin.Z;
        foreach (var wall in walls)
        {
            var r = wall.Rect;
            var cx = r.X + (r.Width / 2) - origin.X;
            var cz = r.Z + (r.Depth / 2) - origin.Z;
            // Wider than the wall by a little on both faces, so it shows as a band round its foot.
            m.Box(cx, 0, cz, r.Width + 0.04f, Skirting, r.Depth + 0.04f, accent);
            if (level >= 3)
            {
                m.Box(cx, wall.Height - 0.1f, cz, r.Width + 0.05f, 0.06f, r.Depth + 0.05f, Paint.Yellow);
                var length = Math.Max(r.Width, r.Depth);
                var along = r.Width > r.Depth;
                for (var at = 1.2f; at < length - 0.6f; at += 2.4f)
                {
                    var lx = along ? r.X + at - origin.X : cx;
                    var lz = along ? cz : r.Z + at - origin.Z;
                    m.Lathe(lx, wall.Height + 0.1f, lz, Paint.Lamp, 8, (0, 0.07f), (0.1f, 0.08f), (0.16f, 0.04f));
                }
            }
        }

        if (design.IsGarage)
        {
            GarageDressing(m, floor, walls, bays, level, origin);
            return;
        }

        // A darker band round the floor, inside the walls.
        const float band = 0.35f, inset = 0.1f;
        var border = Shade(design.FloorDark, 0.9f);
        m.Tile(x + (floor.Width / 2), 0.004f, z + inset + (band / 2), floor.Width - (2 * inset), band, border);
        m.Tile(x + (floor.Width / 2), 0.004f, z + floor.Depth - inset - (band / 2), floor.Width - (2 * inset), band, border);
        m.Tile(x + inset + (band / 2), 0.004f, z + (floor.Depth / 2), band, floor.Depth - (2 * inset) - (2 * band), border);
        m.Tile(x + floor.Width - inset - (band / 2), 0.004f, z + (floor.Depth / 2), band, floor.Depth - (2 * inset) - (2 * band), border);
    }

    // A rug in the middle of the room in a colour of its own, with a pale edge, under whatever stands there; it grows
    // with the room and gains an inner border at the largest size.
    private static void Rug(MeshBuilder m, RoomDesign design, FloorRect floor, int level, Vector3 origin)
    {
        var x = floor.X - origin.X + (floor.Width / 2);
        var z = floor.Z - origin.Z + (floor.Depth / 2);
        var rugW = MathF.Round(floor.Width * (0.3f + (0.05f * level)));
        var rugD = MathF.Round(floor.Depth * (0.3f + (0.04f * level)));
        uint rug = design.Area switch
        {
            AreaType.Lobby => Paint.Coral,
            AreaType.Waiting => Paint.Teal,
            AreaType.Kitchen => 0xE9A23B,
            AreaType.Bathroom => 0x7FC8EE,
            AreaType.MedicalEquipment => 0x5DBFA8,
            _ => 0x6E7A8C,
        };
        m.Tile(x, 0.006f, z, rugW, rugD, Paint.Cream);
        m.Tile(x, 0.008f, z, rugW - 0.2f, rugD - 0.2f, rug);
        if (level >= 3)
        {
            m.Tile(x, 0.01f, z, rugW - 0.6f, rugD - 0.6f, Paint.Cream);
            m.Tile(x, 0.012f, z, rugW - 0.75f, rugD - 0.75f, rug);
        }
    }

    private static void GarageDressing(
        MeshBuilder m, FloorRect floor, IReadOnlyList<Wall> walls, IReadOnlyList<Vector3> bays, int level, Vector3 origin)
    {
        // A painted lane behind each bay, where vehicles come in from the back, with arrows pointing to the bay.
        var z = floor.Z - origin.Z;
        foreach (var bay in bays.Where(bay => floor.Contains(bay, 1.5f)))
        {
            var lx = bay.X - origin.X;
            for (var at = RoomDesigns.GarageDoorZ + 1.6f; at + 1.4f < RoomDesigns.GarageDepth - 0.6f; at += 2.4f)
            {
                m.Tile(lx, 0.006f, z + at + 0.75f, 0.2f, 0.9f, Paint.White);
                m.At(lx, z + at + 0.2f, 45, () => m.Tile(0, 0.007f, 0, 0.42f, 0.42f, Paint.White));
            }
        }

        if (level < 3)
            return;

        // Tool boards and hose reels hung on the tall side walls, clear of the staff door; on a low wall they would stand
        // up over it like loose boards.
        foreach (var wall in walls.Where(w => w.Rect.Depth > w.Rect.Width && w.Height > 1))
        {
            var r = wall.Rect;
            var inward = r.X + (r.Width / 2) < floor.Centre.X ? 1 : -1;
            var face = (inward > 0 ? r.MaxX : r.X) - origin.X;
            foreach (var at in new[] { 3.2f, 13.2f, 16.8f })
            {
                var wz = floor.Z + at;
                if (wz > r.MaxZ - 0.7f || wz < r.Z + 0.7f)
                    continue;
                wz -= origin.Z;
                if (at < 10)
                {
                    m.Box(face + (inward * 0.03f), 0.75f, wz, 0.06f, 0.75f, 1.2f, Paint.Wood, 0.02f);
                    m.Box(face + (inward * 0.07f), 1.0f, wz - 0.3f, 0.05f, 0.34f, 0.08f, Paint.Ink);
                    m.Box(face + (inward * 0.07f), 0.9f, wz + 0.05f, 0.05f, 0.26f, 0.22f, Paint.Steel);
                    m.Box(face + (inward * 0.08f), 0.95f, wz + 0.35f, 0.06f, 0.4f, 0.16f, Paint.Red);
                }
                else
                {
                    m.Box(face + (inward * 0.08f), 0.65f, wz, 0.14f, 0.62f, 0.62f, Paint.Red, 0.08f);
                    m.Box(face + (inward * 0.1f), 0.86f, wz, 0.16f, 0.2f, 0.2f, Paint.Yellow, 0.03f);
                }
            }
        }
    }

    private static uint Shade(uint paint, float by)
    {
        uint Channel(int shift) => (uint)Math.Clamp((int)(((paint >> shift) & 255) * by), 0, 255) << shift;
        return Channel(16) | Channel(8) | Channel(0);
    }
}
