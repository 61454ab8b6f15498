namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>Which way a two-colour gradient runs.</summary>
public enum GradientDir
{
    Vertical = 0,
    Horizontal = 1,
    DiagonalLeftToRight = 2,
    DiagonalRightToLeft = 3,
}
