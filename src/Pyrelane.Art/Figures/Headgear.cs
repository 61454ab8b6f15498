namespace Pyrelane.Art.Figures;

/// <summary>What headgear a figure wears at first; staff swap helmet and hair as they equip.</summary>
public enum Headgear
{
    Hair = 0,
    Helmet = 1,
    Cap = 2,
}
