/*
 * Tests the cheat console through its real view tree and input router. The constructor connects
 * console, controller and time container, and each test opens the console with Toggle and then
 * inspects the controller's rows. Rows are keyed by container and member name and exist only while
 * the console is open.
 */
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Game.Tests.Shell.Services;

namespace Pyrelane.Game.Tests.Cheats;

public sealed class CheatConsoleTests
{
    private readonly RecordingLogger _logger = new();
    private readonly InterfaceRoot _root = new();
    private readonly CheatConsole _console;
    private readonly CheatConsoleController _controller;
    /// <summary>
    /// Starts at 0 so that the tests prove the console can be used while game time stands still.
    /// </summary>
    private readonly ManualTiming _timing = new() { TimeScale = 0 };
    private readonly TimeCheatsContainer _time;

    public CheatConsoleTests()
    {
        _console = new CheatConsole(_logger);
        var owner = new Disposer(_logger, DisposerType.GameRoot);
        _controller = new CheatConsoleController(_console, _root, owner);
        _controller.Initialize();
        _time = new TimeCheatsContainer(owner, _timing, new FrameDriver(new ManualClock(), _logger));
        // The container needs its console before Initialize, which is when it joins it.
        _time.SetConsole(_console);
        _time.Initialize();
    }

    [Fact]
    public void The_console_opens_over_every_stand_in_dialog_and_closes_again()
    {
        var dialog = new Box { Anchors = Anchors.Stretch };
        // A dialog filling the same layer would cover the console unless the console is added
        // after it.
        _root.Layer(UiLayer.StandInDialogs).Add(dialog);

        _console.Toggle();
        Assert.Same(_controller.View, _root.Layer(UiLayer.StandInDialogs).Children[^1]);
        // A hit in the middle of the canvas must land in the console, not in the stretched dialog
        // beneath.
        Assert.True(_root.HitTest(_root.CanvasSize / 2)!.IsDescendantOf(_controller.View));

        _console.Toggle();
        Assert.Null(_controller.View.Parent);
        Assert.Empty(_controller.View.Rows);
    }

    [Fact]
    public void At_time_scale_0_a_number_field_hands_its_text_on_only_when_Enter_is_pressed()
    {
        var router = new InputRouter(_root);
        _console.Toggle();
        // A zero-length update gives the freshly opened view its pass before the field is looked
        // up and used.
        _root.Update(0);
        var field = _controller.View.Rows[(_time, nameof(TimeCheatsContainer.TimeScale))].DescendantsAndSelf().OfType<TextField>().Single();

        router.Focus(field);
        // Removes the 0 that the field shows, so the typed 2 stands alone.
        router.Key(InterfaceKey.Backspace);
        router.TextInput("2");
        Assert.Equal(0, _timing.TimeScale);

        router.Key(InterfaceKey.Enter);
        Assert.Equal(2, _timing.TimeScale);
        router.Focus(null);

        // With nothing focused the typed text goes nowhere. The 50 set next is cut to the limit of
        // 10 on Enter, and the field then shows the value really stored.
        router.TextInput("nonsense");
        field.Text.Value = "50";
        router.Focus(field);
        router.Key(InterfaceKey.Enter);
        Assert.Equal(10, _timing.TimeScale);
        Assert.Equal("10", field.Text.Value);
    }

    [Fact]
    public void A_container_that_arrives_while_the_console_is_open_is_shown_and_one_that_leaves_is_taken_away()
    {
        _console.Toggle();
        // The extra container gets its own scope, so disposing it removes that container and
        // leaves the time container's rows.
        var level = new Disposer(_logger, DisposerType.Level);
        var extra = new CheatFrameworkTests.Other(level);
        extra.SetConsole(_console);
        extra.Initialize();
        Assert.Contains((extra, "Go"), _controller.View.Rows.Keys);

        level.Dispose();
        Assert.DoesNotContain((extra, "Go"), _controller.View.Rows.Keys);
        Assert.Contains((_time, "TimeScale"), _controller.View.Rows.Keys.Select(k => (k.Container as TimeCheatsContainer, k.Member)));
    }
}
