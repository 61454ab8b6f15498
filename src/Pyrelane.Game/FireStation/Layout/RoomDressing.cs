using System.Numerics;
using Pyrelane.Art.Meshes;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>
/// What a room's own shell gains as it is expanded, besides its floor: a skirting in the room's colour and a bordered
/// floor from the second size, a rug, a gilded rail under the wall caps and lamps on them at the largest; garages
/// gain a painted drive lane, then tool boards and hose reels along their walls. Nothing of it stands in a figure's
/// way: it lies flat on the floor or keeps to the walls.
/// </summary>
internal static class RoomDressing
{
    private const float Skirting = 0.16f;

    /// <summary>A wall of the room as built at this size: its footprint in world space and its height.</summary>
    public readonly record struct Wall(FloorRect Rect, float Height);

    /// <summary>Adds the dressing of <paramref name="level"/> to the shell of a room whose floor is <paramref name="floor"/>.</summary>
    /// <param name="bays">Where the room's vehicles park, in world space; none for rooms that are not garages.</param>
    public static void Dress(
        MeshBuilder m, RoomDesign design, FloorRect floor, IReadOnlyList<Wall> walls, IReadOnlyList<Vector3> bays, int level, Vector3 origin)
    {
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
        if (level < 3)
            return;

        // A rug in the middle of the largest room, a shade of its floor with a pale edge, under whatever stands there.
        var rugW = MathF.Round(floor.Width * 0.5f);
        var rugD = MathF.Round(floor.Depth * 0.4f);
        var rug = Shade(design.FloorLight, 0.86f);
        m.Tile(x + (floor.Width / 2), 0.006f, z + (floor.Depth / 2), rugW, rugD, Paint.Cream);
        m.Tile(x + (floor.Width / 2), 0.008f, z + (floor.Depth / 2), rugW - 0.24f, rugD - 0.24f, rug);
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

        // Tool boards and hose reels hung on the side walls, clear of the staff door.
        foreach (var wall in walls.Where(w => w.Rect.Depth > w.Rect.Width))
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
