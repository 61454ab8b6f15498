using Pyrelane.Art.Kit;
using Pyrelane.Art.Sounds;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Presentation.Audio;

namespace Pyrelane.Desktop;

/// <summary>
/// What the window shows until the game itself runs in it: a music loop and one kit button whose presses click and are
/// logged. It proves the window, the interface, sound and input working together, headless and drawn alike.
/// </summary>
public sealed class ProvingGround
{
    private readonly IMVPLogger _log;
    private int _presses;
    private Rect _buttonPixels;

    public ProvingGround(EngineLoop loop, InterfaceRoot root, IAudioPlayer audio, IMVPLogger log)
    {
        _log = log;
        var click = SoundSynth.Click();
        Button = Kit.Button("Ring the bell").At(Anchors.Bottom, 0, -160);
        Button.OnButtonClicked.Subscribe(_ =>
        {
            audio.PlaySfx(click);
            _log.Log(LogLevel.Information, $"kit button pressed ({++_presses})", null, null);
        });
        root.Layer(UiLayer.Hud).Add(Button);
        audio.PlayMusic(SoundSynth.MusicLoop("Proving ground"));
        loop.EveryLateUpdate.Subscribe(() => ReportButton(root));
        _log.Log(LogLevel.Information, "proving ground ready", null, null);
    }

    /// <summary>The one kit button.</summary>
    public KitButton Button { get; }

    // Tells where the button is in window pixels whenever layout moves it, so a script can click it and a reader of the
    // log can see the interface follow the window.
    private void ReportButton(InterfaceRoot root)
    {
        var canvas = Button.CanvasBounds;
        var pixels = new Rect(canvas.X * root.PixelsPerUnit, canvas.Y * root.PixelsPerUnit,
            canvas.Width * root.PixelsPerUnit, canvas.Height * root.PixelsPerUnit);
        if (pixels == _buttonPixels || pixels.Width <= 0)
            return;
        _buttonPixels = pixels;
        _log.Log(LogLevel.Information,
            $"kit button laid out at {pixels.X:F0},{pixels.Y:F0} size {pixels.Width:F0}x{pixels.Height:F0} pixels", null, null);
    }
}
