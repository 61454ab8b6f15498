using Pyrelane.Driver;
using Pyrelane.Game.Cities;

namespace Pyrelane.Playtest.Bench;

/// <summary>
/// Switches the built-up capital and the first city back and forth in one sitting, each city drawn for a moment in the
/// bench's window, and reads the managed heap and what of the world is still alive after the fourth switch and after
/// the last: a city left behind in memory makes both grow with every switch.
/// </summary>
public static class BenchSwitches
{
    /// <summary>The switch whose figures the last one's are compared with: both end in the capital.</summary>
    public const int Early = 4;

    public static void Measure(BenchWindow window, int switches, FigureWriter figures)
    {
        using var city = BenchCity.Start(3);
        var census = new WorldCensus();
        (double HeapMiB, WorldCount Live)? early = null;
        for (var done = 1; done <= switches; done++)
        {
            city.SwitchTo(done % 2 == 1 ? CityId.IdleCity : CityId.CapitalCity);
            window.Draw(city.Game, 10, 1);
            census.Take(city.Game.Host.Engine.Tree);
            if (done != Early && done != switches)
                continue;
            var live = census.Live();
            var heap = WorldCensus.Heap() / (1024.0 * 1024);
            figures.Line($"switch_{done}_heap_mib", heap);
            figures.Line($"switch_{done}_scene_objects", live.Objects, "F0");
            figures.Line($"switch_{done}_mesh_renderers", live.Renderers, "F0");
            figures.Line($"switch_{done}_meshes", live.Meshes, "F0");
            if (done == Early)
                early = (heap, live);
            else if (early is { } before)
            {
                figures.Line("switch_heap_growth_mib", heap - before.HeapMiB);
                figures.Line("switch_object_growth", live.Objects - before.Live.Objects, "F0");
                figures.Line("switch_renderer_growth", live.Renderers - before.Live.Renderers, "F0");
                figures.Line("switch_mesh_growth", live.Meshes - before.Live.Meshes, "F0");
            }
        }
    }
}
