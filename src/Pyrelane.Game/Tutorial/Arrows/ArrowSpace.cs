namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>Whether an arrow points at a point of the city or at an element of the interface.</summary>
public enum ArrowSpace
{
    World = 0,
    UserInterface = 1,
}
