using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Engine.Interface.Pointer;

/// <summary>A button whose label, icon and colours a controller may change.</summary>
public interface IUiButton : IButton
{
    string LabelText { set; }

    Sprite? Icon { set; }

    void SetColor(SKColor color);

    void SetTextColor(SKColor color);
}
