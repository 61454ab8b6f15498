using System.Numerics;
using Pyrelane.Desktop.Platform;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Loop;
using Pyrelane.Game.Presentation.Audio;

namespace Pyrelane.Desktop.Tests;

public sealed class ProvingGroundTests
{
    private static readonly TimeSpan _frame = TimeSpan.FromSeconds(1.0 / 60);

    [Fact]
    public void A_press_on_the_kit_button_through_the_window_clicks_and_is_logged_over_the_music()
    {
        var log = new RecordingLog();
        var (loop, root, mixer) = (new EngineLoop(log), new InterfaceRoot(), new SoundMixer());
        using var game = new EngineGame(loop, root, log);
        var ground = new ProvingGround(loop, root, mixer, log);
        game.Resize(1280, 800);
        game.Advance(_frame);

        var bounds = ground.Button.CanvasBounds;
        var centre = new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2) * root.PixelsPerUnit;
        game.Receive(new DesktopEvent.PointerDown(centre));
        game.Receive(new DesktopEvent.PointerUp(centre));
        game.Advance(_frame);

        Assert.Contains(log.Lines, line => line.Message == "kit button pressed (1)");
        Assert.Contains(log.Lines, line => line.Message.StartsWith("kit button laid out at 575,", StringComparison.Ordinal));
        Assert.NotNull(mixer.Music);
        Assert.Equal(1, mixer.PlayingEffects);
        Assert.Empty(log.Errors);
    }
}
