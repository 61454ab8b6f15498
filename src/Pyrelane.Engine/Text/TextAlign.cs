namespace Pyrelane.Engine.Text;

/// <summary>Horizontal placement of the lines of a text in its box.</summary>
public enum TextAlign
{
    Left = 0,
    Center = 1,
    Right = 2,
}
