namespace Pyrelane.Engine.Text;

/// <summary>Vertical placement of a text block in its box.</summary>
public enum TextVerticalAlign
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
