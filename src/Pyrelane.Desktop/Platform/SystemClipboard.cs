using Pyrelane.Game.Shell.Device;
using static SDL.SDL3;

namespace Pyrelane.Desktop.Platform;

/// <summary>The desktop's clipboard, through the window system; text put there can be pasted in any program.</summary>
public sealed class SystemClipboard : IClipboard
{
    public void SetText(string text) => SDL_SetClipboardText(text);
}
