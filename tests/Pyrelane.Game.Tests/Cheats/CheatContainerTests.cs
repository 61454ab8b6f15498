/*
 * Tests single cheat containers on the shell fixture's loop, clock and logger. The first test
 * steps frames and records the languages the service announces, and the second checks what reaches
 * a recording clipboard.
 */
using Pyrelane.Foundation.Profiling;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Tests.Presentation;
using Pyrelane.Game.Tests.Shell;

namespace Pyrelane.Game.Tests.Cheats;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// this one switches the language.
/// </summary>
[Collection(LocalizationCollection.Name)]
public sealed class CheatContainerTests
{
    private readonly ShellFixture _f = new();

    [Fact]
    public void The_language_cycle_alternates_english_and_german_on_game_time_and_stops_at_time_scale_0()
    {
        var localization = Texts.Service();
        var cheats = new LocalizationCheatsContainer(_f.Owner, localization, _f.Dispatcher, _f.Loop.Driver, Texts.Tables)
        {
            EnglishAndGermanOnly = true,
            LocaleCycling = true,
        };
        var seen = new List<string>();
        var raised = 0;
        cheats.PropertyChanged += (_, e) => raised += e.PropertyName == nameof(cheats.Locale) ? 1 : 0;
        // Subscribing delivers the current language at once, so the list starts with "en" before
        // any frame has run.
        localization.CurrentLanguageCode.Subscribe(seen.Add);

        // Eight steps of 0.25 s make 2 s and bring four changes, one per half second. The first
        // entry was no change, hence five languages but four notices.
        _f.Loop.Step(TimeSpan.FromSeconds(0.25), 8);
        Assert.Equal(["en", "de", "en", "de", "en"], seen);
        Assert.Equal(4, raised);

        _f.Loop.Driver.TimeScale = 0;
        // The same 2 s pass again, but at scale 0 no game time does, so the list stays at five.
        _f.Loop.Step(TimeSpan.FromSeconds(0.25), 8);
        Assert.Equal(5, seen.Count);

        localization.SetCurrentLanguageCode("en");
    }

    [Fact]
    public void The_loading_times_go_to_the_clipboard_as_they_are()
    {
        var clipboard = new Clipboard();
        var profiler = new LoadingTimeProfiler(_f.Logger, _f.Clock);
        var cheats = new PerformanceCheatContainer(_f.Owner, profiler, new Budget(), _f.Logger);
        // Without a clipboard the dump must simply do nothing and not throw.
        cheats.DumpLoadingTimes();
        Assert.Empty(clipboard.Copied);

        cheats.SetClipboard(clipboard);
        cheats.DumpLoadingTimes();
        Assert.Equal([profiler.ToCsvString()], clipboard.Copied);
    }

    private sealed class Clipboard : IClipboard
    {
        public List<string> Copied { get; } = [];

        public void SetText(string text) => Copied.Add(text);
    }

    private sealed class Budget : Game.Shell.Application.IPathfindingBudget
    {
        public int IterationsPerFrame { get; set; }
    }
}
