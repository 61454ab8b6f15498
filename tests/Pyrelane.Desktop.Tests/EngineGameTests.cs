/*
 * Feeds an EngineGame hand-made desktop events and checks what reaches the interface and the loop.
 * The constructor puts one button on the HUD layer of a shared interface root and counts its
 * clicks, so a test can tell a completed press from a lost one. The pointer tests first give the
 * game a size and a frame, then aim with PixelCentre, because pointer events carry drawable pixels
 * while elements are laid out in canvas units.
 */
using System.Numerics;
using Pyrelane.Desktop.Platform;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Desktop.Tests;

public sealed class EngineGameTests
{
    private readonly RecordingLogger _log = new();
    private readonly InterfaceRoot _root = new();
    private readonly ReactiveButton _button = new() { Name = "Go", Anchors = Anchors.Bottom, Size = new(300, 120) };
    private readonly EngineGame _game;
    private int _clicks;

    public EngineGameTests()
    {
        _root.Layer(UiLayer.Hud).Add(_button);
        _button.OnButtonClicked.Subscribe(_ => _clicks++);
        _game = new EngineGame(new EngineLoop(new FrameDriver(new ManualClock(), _log), _log), _root, _log);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(2560, 1600)]
    [InlineData(450, 1050)]
    [InlineData(1866, 800)]
    public void A_click_in_drawable_pixels_lands_on_the_button_wherever_the_window_puts_it(int width, int height)
    {
        _game.Resize(width, height);
        _game.Advance(TimeSpan.FromMilliseconds(16));
        var centre = PixelCentre(_button);

        _game.Receive(new DesktopEvent.PointerMove(centre));
        _game.Receive(new DesktopEvent.PointerDown(centre));
        _game.Receive(new DesktopEvent.PointerUp(centre));

        Assert.Equal(1, _clicks);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_resize_re_lays_the_interface_before_the_next_pointer_arrives()
    {
        _game.Resize(1280, 800);
        _game.Advance(TimeSpan.FromMilliseconds(16));
        var before = PixelCentre(_button);

        _game.Resize(1000, 800);
        var after = PixelCentre(_button);
        _game.Receive(new DesktopEvent.PointerDown(after));
        _game.Receive(new DesktopEvent.PointerUp(after));

        // The button hangs from the middle of the bottom edge, so a 1000 pixel window puts its
        // centre at 1000 / 2 = 500.
        Assert.Equal(500, after.X, 0.5f);
        Assert.NotEqual(before.X, after.X);
        Assert.Equal(1, _clicks);
        // 1000x800 pixels over a 2400x1920 canvas is the same scale on both axes, 1000 / 2400 =
        // 800 / 1920, about 0.417 pixels per unit.
        Assert.Contains(_log.Lines, line => line.Message == "interface laid out at 2400x1920");
    }

    [Fact]
    public void A_press_that_slides_off_the_button_or_starts_beside_it_does_not_click()
    {
        _game.Resize(1280, 800);
        _game.Advance(TimeSpan.FromMilliseconds(16));
        var centre = PixelCentre(_button);
        // Half the button is 150 units wide, so 400 pixels to the left clears its edge at any
        // scale below about 2.67 pixels per unit.
        var beside = centre - new Vector2(400, 0);

        _game.Receive(new DesktopEvent.PointerDown(centre));
        _game.Receive(new DesktopEvent.PointerMove(beside));
        _game.Receive(new DesktopEvent.PointerUp(beside));
        // The reverse case: the press begins off the button and only the release lands on it.
        _game.Receive(new DesktopEvent.PointerDown(beside));
        _game.Receive(new DesktopEvent.PointerUp(centre));

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Background_pauses_the_loop_and_the_back_key_reaches_the_router()
    {
        var backs = 0;
        _game.Input.BackPressed.Subscribe(_ => backs++);

        _game.SetBackground(true);
        // Read before the game returns to the foreground, since returning resumes the loop.
        var pausedWhileBackground = _game.Loop.IsPaused;
        _game.SetBackground(false);
        _game.Receive(new DesktopEvent.Back());

        Assert.True(pausedWhileBackground);
        Assert.False(_game.Loop.IsPaused);
        Assert.Equal(1, backs);
    }

    private Vector2 PixelCentre(Element element)
    {
        // Laying out first keeps the bounds current even when no frame has run since the last
        // resize.
        _root.Layout();
        var bounds = element.CanvasBounds;
        return new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2) * _root.PixelsPerUnit;
    }
}
