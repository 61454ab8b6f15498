using Pyrelane.Engine.Interface;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Playtest.Soak;

/// <summary>
/// What of the game the monkey reached in a run: every panel it saw open and every named button it tapped, each
/// with how often, and the panels the game has that it never saw open, so a feature the monkey does not reach shows.
/// </summary>
public sealed class SoakCoverage
{
    private readonly Dictionary<string, int> _panels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _buttons = new(StringComparer.Ordinal);
    private readonly HashSet<PanelView> _open = [];

    /// <summary>Every panel view the game defines, by name.</summary>
    public static IReadOnlyList<string> AllPanels { get; } = [.. typeof(PanelView).Assembly.GetTypes()
        .Where(static t => t is { IsAbstract: false, IsGenericTypeDefinition: false } && t.IsSubclassOf(typeof(PanelView)))
        .Select(static t => t.Name)
        .Order(StringComparer.Ordinal)];

    /// <summary>Panels seen open, by name, each counted once per opening.</summary>
    public IReadOnlyDictionary<string, int> Panels => _panels;

    /// <summary>Buttons tapped, by name (or kind when nameless).</summary>
    public IReadOnlyDictionary<string, int> Buttons => _buttons;

    /// <summary>
    /// Panels no player can meet, each with the reason: the personalised-ads explainer's controller opens it on a signal
    /// nothing in the game raises, as the tracking question follows the start directly; the savegames list and the
    /// detailed statistics open only from buttons the settings and the statistics panels show in a developer's build.
    /// </summary>
    public static IReadOnlyList<string> NoWayIn { get; } = ["PersonalizedAdsPanelView", "CheatSavegamesView", "DebugStatsPanelView"];

    /// <summary>The panels of the game never seen open in this run, but for those no player can meet.</summary>
    public IEnumerable<string> MissedPanels => AllPanels.Where(p => !_panels.ContainsKey(p) && !NoWayIn.Contains(p));

    /// <summary>Notes the panels shown now; a panel still open since the last look is not counted again.</summary>
    public void Look(IEnumerable<Element> shown)
    {
        var now = shown.OfType<PanelView>().ToHashSet();
        foreach (var panel in now.Where(p => !_open.Contains(p)))
            Count(_panels, panel.GetType().Name);
        _open.Clear();
        _open.UnionWith(now);
    }

    public void Tapped(Element button) => Count(_buttons, button.Name ?? button.GetType().Name);

    /// <summary>The coverage as lines: the counts first, then one line per panel and button, the missed panels last.</summary>
    public void Print(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var missed = MissedPanels.ToList();
        output.WriteLine($"panels_seen {_panels.Count} of {AllPanels.Count}");
        output.WriteLine($"buttons_tapped {_buttons.Count}");
        foreach (var (name, count) in _panels.OrderBy(static p => p.Key, StringComparer.Ordinal))
            output.WriteLine($"panel {name} {count}");
        foreach (var (name, count) in _buttons.OrderBy(static p => p.Key, StringComparer.Ordinal))
            output.WriteLine($"button {name} {count}");
        foreach (var name in missed)
            output.WriteLine($"panel_missed {name}");
        foreach (var name in NoWayIn.Where(p => !_panels.ContainsKey(p)))
            output.WriteLine($"panel_no_way_in {name}");
    }

    private static void Count(Dictionary<string, int> counts, string name) =>
        counts[name] = counts.GetValueOrDefault(name) + 1;
}
