namespace Pyrelane.Game.Shell.Device;

/// <summary>Puts text on the clipboard.</summary>
public interface ICopyToClipboardService
{
    /// <exception cref="FormatException"><paramref name="format"/> holds unbalanced braces.</exception>
    void CopyToClipboard(string format, object[] values);

    /// <summary>Copies <paramref name="content"/> as it is; the way to copy ids, which may hold braces.</summary>
    void CopySingleValueToClipboard(string content);
}

/// <summary>Fills a format or passes text through to the clipboard.</summary>
public sealed class CopyToClipboardService(IClipboard clipboard) : ICopyToClipboardService
{
    public void CopyToClipboard(string format, object[] values) =>
        clipboard.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values));

    public void CopySingleValueToClipboard(string content) => clipboard.SetText(content);
}
