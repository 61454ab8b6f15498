namespace Pyrelane.Art.Figures;

/// <summary>The kinds of staff the stations employ.</summary>
public enum StaffKind
{
    Firefighter = 0,
    Paramedic = 1,
    Operator = 2,
}
