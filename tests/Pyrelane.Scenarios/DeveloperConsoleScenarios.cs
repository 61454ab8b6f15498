/*
 * Starts a debug-build game, waits for the city, then changes two values through the developer
 * console's rows and checks that the engine follows. The game scope is looked up anew at each use,
 * so the city has to be reached first, which the constructor sees to. Open must come before the
 * row helpers, which build on each other: Enter needs Field, and Field needs Row.
 */
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios;

/// <summary>A developer's build: the console's options, used through its rows as a developer clicks and types them.</summary>
public sealed class DeveloperConsoleScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 21, debugBuild: true);

    public DeveloperConsoleScenarios() => _game.RunUntil(() => _game.InCity, maxFrames: 1200, what: "in the city");

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private CheatConsoleView View => GameRoot.Resolve<CheatConsoleController>().View;

    [Fact]
    public void The_level_bounds_path_searches_to_500_cells_a_frame_and_the_console_moves_the_bound_and_the_fixed_step()
    {
        // The starting value is checked in the engine and in the field, so the later 120 can only
        // come from the edit.
        Assert.Equal(500, _game.Host.Engine.Tree.Navigation.IterationsPerFrame);
        Open();
        Assert.Equal("500", Field<PerformanceCheatContainer>(nameof(PerformanceCheatContainer.NavMeshIterationsPerFrame)).Text.Value);

        Enter<PerformanceCheatContainer>(nameof(PerformanceCheatContainer.NavMeshIterationsPerFrame), "120");
        Enter<TimeCheatsContainer>(nameof(TimeCheatsContainer.TimeScale), "2");

        Assert.Equal(120, _game.Host.Engine.Tree.Navigation.IterationsPerFrame);
        Assert.Equal(2, _game.Host.Engine.TimeScale);
        // The fixed step grows with the time scale: 2 × 0.016666668 s is about 0.0333 s, compared
        // within a millionth of a second.
        Assert.Equal(2 * 0.016666668, _game.Host.Frames.FixedStep.TotalSeconds, 1e-6);
        _game.AssertNoUnexpectedErrors();
    }

    private void Open()
    {
        _game.Host.Input.Key(InterfaceKey.F1);
        _game.Frames();
    }

    private Element Row<T>(string member)
        where T : AbstractCheatContainer
    {
        var container = GameRoot.Resolve<ICheatConsole>().Containers.OfType<T>().Single();
        var row = View.Rows[(container, member)];
        // The row is scrolled to and given two frames first, so that a following click finds it in
        // view.
        View.Options.ScrollTo(row, 0);
        _game.Frames(2);
        return row;
    }

    private TextField Field<T>(string member)
        where T : AbstractCheatContainer => Row<T>(member).DescendantsAndSelf().OfType<TextField>().Single();

    /// <summary>Clicks into the option's field, types the text over it and presses Enter.</summary>
    private void Enter<T>(string member, string text)
        where T : AbstractCheatContainer
    {
        var field = Field<T>(member);
        _game.Click(field);
        // Assigning replaces the whole text at once; the Enter key then submits it.
        field.Text.Value = text;
        _game.Host.Input.Key(InterfaceKey.Enter);
        _game.Frames();
    }
}
