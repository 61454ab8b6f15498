namespace Pyrelane.Art.Figures;

/// <summary>The five things a figure's body can be seen doing.</summary>
public enum FigurePose
{
    Stand = 0,
    Walk = 1,
    Run = 2,
    Sit = 3,
    HoldHose = 4,
}
