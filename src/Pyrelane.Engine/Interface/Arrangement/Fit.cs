namespace Pyrelane.Engine.Interface.Arrangement;

/// <summary>Which axes of an element take their size from its content instead of its anchors and size.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
