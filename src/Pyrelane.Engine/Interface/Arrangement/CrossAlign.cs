namespace Pyrelane.Engine.Interface.Arrangement;

/// <summary>Where children sit across a row or column.</summary>
public enum CrossAlign
{
    Start = 0,
    Center = 1,
    End = 2,

    /// <summary>Children fill the row's height or the column's width.</summary>
    Stretch = 3,
}
