namespace Pyrelane.Game.Shell.Device;

/// <summary>The platform's clipboard.</summary>
public interface IClipboard
{
    void SetText(string text);
}
