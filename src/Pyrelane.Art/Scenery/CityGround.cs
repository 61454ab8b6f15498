using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// Lays out the city round its stations: streets in a grid that never crosses a plot, blocks of buildings facing the
/// streets, plants between them, lamps along the pavements. Everything is still scenery in chunks, so the renderer
/// bakes and culls it; the same plan always gives the same city.
/// </summary>
public static class CityGround
{
    private const float StreetWidth = 6;

    /// <summary>How wide a canal is that runs behind the plots in a street's place.</summary>
    public const float CanalWidth = StreetWidth;

    /// <summary>The water's paint where the theme has no pond of its own.</summary>
    private const uint Lagoon = 0x35C6C2;
    private const float Pavement = 2.2f;
    private const float ChunkSize = 48;

    /// <summary>How far round a station's plot the ground is planted as its garden.</summary>
    private const float NearPlot = 10;

    public static CityGroundLayout Build(SceneTree tree, CityTheme theme, CityGroundPlan plan, SceneObject? parent = null) =>
        Begin(tree, theme, plan, parent).Placed();

    /// <summary>
    /// Puts the ground's root in the tree at once and lays out and builds its scenery on a worker, which touches no
    /// scene object, while the caller goes on; <see cref="PendingCityGround.Placed"/> waits for it.
    /// </summary>
    public static PendingCityGround Begin(SceneTree tree, CityTheme theme, CityGroundPlan plan, SceneObject? parent = null)
    {
        var root = tree.CreateObject($"City ground ({theme.Name})", parent);
        return new PendingCityGround(root, plan.Plots, Task.Run(() => Lay(root, theme, plan)));
    }

    private static (CityGroundLayout Layout, List<((int X, int Z) At, Mesh Mesh)> Chunks) Lay(SceneObject root, CityTheme theme, CityGroundPlan plan)
    {
        var chunks = new Dictionary<(int, int), MeshBuilder>();
        var placed = new List<RectangleF>();
        var streets = new List<RectangleF>();
        var buildings = new List<(RectangleF, float)>();
        MeshBuilder Chunk(float x, float z) =>
            chunks.TryGetValue(((int)MathF.Floor(x / ChunkSize), (int)MathF.Floor(z / ChunkSize)), out var found)
                ? found
                : chunks[((int)MathF.Floor(x / ChunkSize), (int)MathF.Floor(z / ChunkSize))] =
                    new MeshBuilder { LeavesOutUndersides = true, TellsNearFromFar = true, IsScenery = true };

        var area = plan.Area;
        // The ground itself, in chunk-sized slabs so each chunk culls on its own.
        for (var x = area.Left; x < area.Right; x += ChunkSize)
            for (var z = area.Top; z < area.Bottom; z += ChunkSize)
            {
                var w = Math.Min(ChunkSize, area.Right - x);
                var d = Math.Min(ChunkSize, area.Bottom - z);
                Chunk(x + 1, z + 1).Box(x + (w / 2), -0.4f, z + (d / 2), w, 0.3f, d, theme.Ground);
            }

        var streetsX = CrossStreets(plan);
        var parked = new List<RectangleF>();
        var streetsZ = new List<(float South, float North)> { (plan.MainStreetSouth, plan.MainStreetNorth) };
        for (var z = plan.MainStreetSouth - 44; z > area.Top + 10; z -= 44)
            streetsZ.Add((z - StreetWidth, z));
        var behind = plan.CanalSouth ?? (plan.Plots.Count == 0 ? plan.MainStreetNorth + 30 : plan.Plots.Max(p => p.Bottom) + 4);
        for (var z = behind; z < area.Bottom - 10; z += 44)
            streetsZ.Add((z, z + StreetWidth));

        // Water is drawn just above the road, so a basin cut into a street shows over it; nothing else may stand on it.
        var paint = theme.Pond ?? Lagoon;
        List<RectangleF> water = plan.CanalSouth is { } canal ? [new RectangleF(area.Left, canal, area.Width, CanalWidth), .. plan.Waterways] : [.. plan.Waterways];
        foreach (var w in water)
            for (var x = w.Left; x < w.Right; x += ChunkSize / 2)
            {
                var e = Math.Min(w.Right, x + (ChunkSize / 2));
                Chunk((x + e) / 2, w.Y + (w.Height / 2)).Box((x + e) / 2, -0.1f, w.Y + (w.Height / 2), e - x, 0.095f, w.Height, paint);
            }

        placed.AddRange(water);
        var roadsOnly = plan.Roads;
        foreach (var (south, north) in streetsZ.Where(s => s.South != plan.CanalSouth))
            Street(Chunk, area.Left, area.Right, south, north, theme, alongX: true, streets);
        // From here on the water keeps buildings, plants, cars and lamps off it as the roads do.
        plan = plan with { Roads = [.. plan.Roads, .. water] };
        foreach (var x in streetsX)
            foreach (var (from, to) in Gaps(streetsZ, area))
                if (!plan.Plots.Any(p => p.IntersectsWith(new RectangleF(x - 4, from, 8, to - from))) || from > plan.MainStreetNorth)
                {
                    Street(Chunk, from, to, x - (StreetWidth / 2), x + (StreetWidth / 2), theme, alongX: false, streets);
                    foreach (var z in new[] { from + 1.6f, to - 1.6f })
                        StreetProps.Crossing(Chunk(x, z), x, z, StreetWidth);
                    for (var z = from + 8; z < to - 8; z += 7)
                        ParkedCar(Chunk, plan, x - (StreetWidth / 2) + 1.1f, z, 0, parked);
                }

        // Cars wait along the kerbs of the side streets, and along the main street's far kerb, clear of the lane the
        // fire trucks drive down its middle.
        foreach (var (south, _) in streetsZ.Where(s => s.South != plan.CanalSouth))
            for (var x = area.Left + 4; x < area.Right - 4; x += 7)
                if (!streetsX.Any(sx => MathF.Abs(sx - x) < 8))
                    ParkedCar(Chunk, plan, x, south + 1.1f, 90, parked);

        // Zebra crossings over the main street on both sides of every junction.
        foreach (var x in streetsX)
            foreach (var cx in new[] { x - (StreetWidth / 2) - 1.6f, x + (StreetWidth / 2) + 1.6f })
            {
                var cz = (plan.MainStreetSouth + plan.MainStreetNorth) / 2;
                var spot = new RectangleF(cx - 1, plan.MainStreetSouth, 2, plan.MainStreetNorth - plan.MainStreetSouth);
                if (plan.Plots.Any(p => p.IntersectsWith(spot)) || plan.Roads.Any(r => r.IntersectsWith(spot)))
                    continue;
                var m = Chunk(cx, cz);
                m.At(cx, cz, 90, () => StreetProps.Crossing(m, 0, 0, plan.MainStreetNorth - plan.MainStreetSouth));
            }
        placed.AddRange(streets);
        placed.AddRange(roadsOnly);
        placed.AddRange(plan.Plots);
        foreach (var road in roadsOnly)
            Chunk(road.X + (road.Width / 2), road.Y + (road.Height / 2))
                .Box(road.X + (road.Width / 2), -0.12f, road.Y + (road.Height / 2), road.Width, 0.11f, road.Height, theme.Road);

        // Blocks between the streets, each filled along its edges with buildings and inside with plants.
        var columns = new List<float> { area.Left };
        columns.AddRange(streetsX);
        columns.Add(area.Right);
        var rows = streetsZ.OrderBy(s => s.South).ToList();
        for (var c = 0; c + 1 < columns.Count; c++)
        {
            var x0 = columns[c] + (c == 0 ? 0 : StreetWidth / 2);
            var x1 = columns[c + 1] - (c + 1 == columns.Count - 1 ? 0 : StreetWidth / 2);
            var bands = new List<(float, float)>();
            var previous = area.Top;
            foreach (var (south, north) in rows)
            {
                bands.Add((previous, south));
                previous = north;
            }

            bands.Add((previous, area.Bottom));
            foreach (var (z0, z1) in bands)
                Block(Chunk, theme, new RectangleF(x0, z0, x1 - x0, z1 - z0), plan, placed, buildings, parked);
        }

        var built = chunks.Select(c => (c.Key, c.Value.BuildScenery($"city {c.Key.Item1},{c.Key.Item2}"))).ToList();
        return (new CityGroundLayout(root, area, placed, buildings) { Roads = [.. streets, .. roadsOnly], Plots = plan.Plots, Water = water }, built);
    }

    /// <summary>Streets across the main street, half way between plots and beyond the outer ones.</summary>
    private static List<float> CrossStreets(CityGroundPlan plan)
    {
        var plots = plan.Plots.OrderBy(p => p.Left).ToList();
        var streets = new List<float>();
        if (plots.Count == 0)
            return [plan.Area.Left + (plan.Area.Width / 2)];
        streets.Add(plots[0].Left - 14);
        for (var i = 0; i + 1 < plots.Count; i++)
        {
            var gapStart = plots[i].Right;
            var gapEnd = plots[i + 1].Left;
            var count = Math.Max(1, (int)((gapEnd - gapStart) / 40));
            for (var k = 1; k <= count; k++)
                streets.Add(gapStart + ((gapEnd - gapStart) * k / (count + 1)));
        }

        streets.Add(plots[^1].Right + 14);
        for (var x = streets[0] - 44; x > plan.Area.Left + 10; x -= 44)
            streets.Insert(0, x);
        for (var x = streets[^1] + 44; x < plan.Area.Right - 10; x += 44)
            streets.Add(x);
        return streets;
    }

    private static IEnumerable<(float From, float To)> Gaps(List<(float South, float North)> streets, RectangleF area)
    {
        var previous = area.Top;
        foreach (var (south, north) in streets.OrderBy(s => s.South))
        {
            yield return (previous, south);
            previous = north;
        }

        yield return (previous, area.Bottom);
    }

    private static void Street(
        Func<float, float, MeshBuilder> chunk, float from, float to, float a, float b, CityTheme theme, bool alongX, List<RectangleF> placed)
    {
        placed.Add(alongX ? new RectangleF(from, a, to - from, b - a) : new RectangleF(a, from, b - a, to - from));
        for (var s = from; s < to; s += ChunkSize / 2)
        {
            var e = Math.Min(to, s + (ChunkSize / 2));
            var mid = (s + e) / 2;
            var width = b - a;
            var (cx, cz) = alongX ? (mid, (a + b) / 2) : ((a + b) / 2, mid);
            var m = chunk(cx, cz);
            if (alongX)
            {
                m.Box(cx, -0.12f, cz, e - s, 0.1f, width, theme.Road);
                for (var x = s + 1; x + 2 < e; x += 4)
                    m.Box(x + 1, -0.02f, cz, 2, 0.012f, 0.18f, Paint.White);
            }
            else
            {
                m.Box(cx, -0.12f, cz, width, 0.105f, e - s, theme.Road);
                for (var z = s + 1; z + 2 < e; z += 4)
                    m.Box(cx, -0.015f, z + 1, 0.18f, 0.012f, 2, Paint.White);
            }
        }
    }

    /// <param name="parked">Where cars stand at the kerbs; a lamp keeps clear of them, as its pole would stand over the car.</param>
    private static void Block(
        Func<float, float, MeshBuilder> chunk, CityTheme theme, RectangleF block, CityGroundPlan plan, List<RectangleF> placed,
        List<(RectangleF, float)> buildings, List<RectangleF> parked)
    {
        if (block.Width < 6 || block.Height < 6)
            return;
        // A pavement ring round the block, its kerb a step up from the road, open where a channel runs through it.
        var ring = Ring(block, Pavement).SelectMany(edge => Open(edge, plan.Waterways)).ToList();
        placed.AddRange(ring);
        foreach (var edge in ring)
            chunk(edge.X + (edge.Width / 2), edge.Y + (edge.Height / 2))
                .Box(edge.X + (edge.Width / 2), -0.08f, edge.Y + (edge.Height / 2), edge.Width, 0.2f, edge.Height, theme.Pavement);
        var inner = RectangleF.Inflate(block, -Pavement, -Pavement);
        if (theme.Style == BuildingStyle.City)
            chunk(inner.X + (inner.Width / 2), inner.Y + (inner.Height / 2))
                .Box(inner.X + (inner.Width / 2), -0.2f, inner.Y + (inner.Height / 2), inner.Width, 0.15f, inner.Height, 0xD6D0C4);

        var lotDepth = theme.Style == BuildingStyle.City ? 9f : 7f;
        var taken = new List<RectangleF>();
        bool Free(RectangleF r) => !plan.Plots.Any(p => RectangleF.Inflate(p, 1.5f, 1.5f).IntersectsWith(r))
            && !plan.Roads.Any(road => RectangleF.Inflate(road, 1, 1).IntersectsWith(r)) && !taken.Any(t => t.IntersectsWith(r));

        // Buildings face every street round the block: along the south and north edges, then the west and east ones.
        foreach (var (alongX, fixedAt, facing) in new[] { (true, inner.Top, 180f), (true, inner.Bottom - lotDepth, 0f), (false, inner.Left, 270f), (false, inner.Right - lotDepth, 90f) })
        {
            var start = alongX ? inner.Left : inner.Top + lotDepth;
            var end = alongX ? inner.Right : inner.Bottom - lotDepth;
            for (var at = start + 0.5f; at < end - 4;)
            {
                var seed = Hash(at, fixedAt);
                var width = 5 + (seed % 40 / 10f);
                if (at + width > end)
                    break;
                var lot = alongX ? new RectangleF(at, fixedAt, width, lotDepth) : new RectangleF(fixedAt, at, lotDepth, width);
                if (Free(lot))
                {
                    taken.Add(lot);
                    var floors = theme.MinFloors + (seed / 7 % (theme.MaxFloors - theme.MinFloors + 1));
                    var (bw, bd) = (width - 0.8f, lotDepth - 1.6f);
                    // Nothing may stand tall enough to hide a station from the camera; a lot that would even low is left to plants.
                    while (floors > 1 && HidesPlot(lot, Buildings.Height(theme, bw, bd, floors), plan))
                        floors--;
                    if (HidesPlot(lot, Buildings.Height(theme, bw, bd, floors), plan))
                    {
                        taken.Remove(lot);
                        at += width + 0.6f + (seed % 3);
                        continue;
                    }

                    buildings.Add((lot, Buildings.Height(theme, bw, bd, floors)));
                    var facade = theme.Facades[seed / 3 % theme.Facades.Count];
                    var roof = theme.Roofs[seed / 11 % theme.Roofs.Count];
                    var centre = new Vector2(lot.X + (lot.Width / 2), lot.Y + (lot.Height / 2));
                    var m = chunk(centre.X, centre.Y);
                    m.At(centre.X, centre.Y, facing, () => Buildings.Building(m, theme, bw, bd, floors, facade, roof, seed));
                }

                at += width + 0.6f + (seed % 3);
            }
        }

        // Water in the middle of the block behind the houses, with a rim of the ground's own paint; plants keep off it.
        if (theme.Pond is { } pond)
        {
            var water = RectangleF.Inflate(inner, -(lotDepth + 1.2f), -(lotDepth + 1.2f));
            if (water.Width > 5 && water.Height > 5 && Free(water))
            {
                taken.Add(water);
                var m = chunk(water.X + (water.Width / 2), water.Y + (water.Height / 2));
                m.Box(water.X + (water.Width / 2), -0.13f, water.Y + (water.Height / 2), water.Width + 0.6f, 0.05f, water.Height + 0.6f,
                    theme.Pavement);
                m.Box(water.X + (water.Width / 2), -0.12f, water.Y + (water.Height / 2), water.Width, 0.06f, water.Height, pond);
            }
        }

        // Plants in whatever ground is left, and along the pavements.
        var spacing = 4.5f / MathF.Sqrt(Math.Max(theme.PlantDensity, 0.05f));
        for (var x = inner.Left + 2; x < inner.Right - 1; x += spacing)
            for (var z = inner.Top + 2; z < inner.Bottom - 1; z += spacing)
            {
                var seed = Hash(x, z);
                var p = new Vector2(x + (seed % 13 / 10f) - 0.6f, z + (seed / 13 % 13 / 10f) - 0.6f);
                var spot = new RectangleF(p.X - 1.2f, p.Y - 1.2f, 2.4f, 2.4f);
                if (!Free(spot))
                    continue;
                taken.Add(spot);
                var m = chunk(p.X, p.Y);
                // Cars and benches in the capital's courtyards stand square to the blocks; plants grow any way round.
                var turn = theme.Planting == Planting.StreetTrees ? seed % 2 * 90 : seed % 360;
                m.At(p.X, p.Y, turn, () => Buildings.Plant(m, theme, seed, 0.8f + (seed % 5 / 10f)));
            }

        // Ground beside a station is seen up close, so low planting fills what the buildings and trees left there.
        foreach (var plot in plan.Plots)
        {
            var near = RectangleF.Intersect(inner, RectangleF.Inflate(plot, NearPlot, NearPlot));
            if (near.Width < Gardens.SmallPieceSize || near.Height < Gardens.SmallPieceSize)
                continue;
            var m = chunk(near.X + (near.Width / 2), near.Y + (near.Height / 2));
            taken.AddRange(Gardens.Lay(m, theme, near, [.. taken, .. plan.Plots, .. plan.Roads], Vector2.Zero));
        }

        placed.AddRange(taken);
        foreach (var edge in new[] { block.Top + 0.8f, block.Bottom - 0.8f })
            for (var x = block.Left + 4; x < block.Right - 3; x += 13)
            {
                var spot = new RectangleF(x - 0.4f, edge - 0.4f, 0.8f, 0.8f);
                if (plan.Plots.Any(p => p.IntersectsWith(spot)) || plan.Roads.Any(r => r.IntersectsWith(spot))
                    || parked.Any(car => RectangleF.Inflate(car, 0.5f, 3).IntersectsWith(spot)))
                    continue;
                var m = chunk(x, edge);
                m.At(x, edge, 0, () => Props.StreetLamp(m), y: 0.12f);
                var seed = Hash(x, edge);
                if (seed % 2 == 0)
                    m.At(x + 2, edge, 0, () => Props.Hydrant(m), y: 0.12f);
                // Half way to the next lamp, now and then a bench facing the street or a litter bin.
                var bench = new RectangleF(x + 5.2f, edge - 0.5f, 2.6f, 1);
                if (x + 8 > block.Right - 3 || plan.Plots.Any(p => p.IntersectsWith(bench)) || plan.Roads.Any(r => r.IntersectsWith(bench)))
                    continue;
                var facing = edge < block.Top + 1 ? 180 : 0;
                if (seed / 2 % 3 == 0)
                    m.At(x + 6.5f, edge, facing, () => Props.Bench(m), y: 0.12f);
                else if (seed / 2 % 3 == 1)
                    m.At(x + 6.5f, edge, 0, () => StreetProps.LitterBin(m), y: 0.12f);
            }
    }

    private static void ParkedCar(
        Func<float, float, MeshBuilder> chunk, CityGroundPlan plan, float x, float z, float turn, List<RectangleF> parked)
    {
        var seed = Hash(x, z);
        var spot = new RectangleF(x - 2, z - 2, 4, 4);
        if (seed % 3 != 0 || plan.Plots.Any(p => p.IntersectsWith(spot)) || plan.Roads.Any(r => r.IntersectsWith(spot)))
            return;
        parked.Add(spot);
        var m = chunk(x, z);
        m.At(x, z, turn + (seed % 2 * 180), () => StreetProps.Car(m, seed / 3), y: -0.07f);
    }

    /// <summary>Whether something <paramref name="height"/> tall on <paramref name="lot"/> hides part of a plot behind it.</summary>
    private static bool HidesPlot(RectangleF lot, float height, CityGroundPlan plan)
    {
        var shadow = height / MathF.Tan(float.DegreesToRadians(plan.LookDownDegrees));
        // Steps short against any lot, and the far end itself, so no sliver of a plot slips between them.
        var steps = (int)MathF.Ceiling(shadow / 0.5f);
        for (var i = 0; i <= steps; i++)
        {
            var step = plan.LookAlong * MathF.Min(i * 0.5f, shadow);
            var moved = lot with { X = lot.X + step.X, Y = lot.Y + step.Y };
            if (plan.Plots.Any(p => p.IntersectsWith(moved)))
                return true;
        }

        return false;
    }

    /// <summary>The pieces of a strip left where none of <paramref name="holes"/> crosses it, cut along its length.</summary>
    private static IEnumerable<RectangleF> Open(RectangleF strip, IReadOnlyList<RectangleF> holes)
    {
        var alongX = strip.Width >= strip.Height;
        var cuts = holes.Where(h => h.IntersectsWith(strip))
            .Select(h => alongX ? (From: h.Left, To: h.Right) : (From: h.Top, To: h.Bottom))
            .OrderBy(c => c.From);
        var at = alongX ? strip.Left : strip.Top;
        var end = alongX ? strip.Right : strip.Bottom;
        foreach (var (from, to) in cuts)
        {
            if (from > at)
                yield return alongX ? strip with { X = at, Width = from - at } : strip with { Y = at, Height = from - at };
            at = Math.Max(at, to);
        }

        if (end > at)
            yield return alongX ? strip with { X = at, Width = end - at } : strip with { Y = at, Height = end - at };
    }

    private static IEnumerable<RectangleF> Ring(RectangleF r, float width)
    {
        yield return new RectangleF(r.X, r.Y, r.Width, width);
        yield return new RectangleF(r.X, r.Bottom - width, r.Width, width);
        yield return new RectangleF(r.X, r.Y + width, width, r.Height - (2 * width));
        yield return new RectangleF(r.Right - width, r.Y + width, width, r.Height - (2 * width));
    }

    // A repeatable scatter from a place, so the same city always grows the same.
    private static int Hash(float x, float z)
    {
        unchecked
        {
            var h = ((int)MathF.Round(x * 10) * 73856093) ^ ((int)MathF.Round(z * 10) * 19349663);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return h & 0x7FFFFFFF;
        }
    }
}
