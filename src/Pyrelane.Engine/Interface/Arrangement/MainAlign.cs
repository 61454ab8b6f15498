namespace Pyrelane.Engine.Interface.Arrangement;

/// <summary>Where the children of a row or column sit along it when they leave space over.</summary>
public enum MainAlign
{
    Start = 0,
    Center = 1,
    End = 2,
}
