namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>Which side of its target the pointer stands on; the dot always sits on the target's edge on that side.</summary>
public enum ArrowSide
{
    Above,
    Below,
    Left,
    Right,
}
