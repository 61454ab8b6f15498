/*
 * Selects the arrow's scale through the config's GetArrowScale, where Large ships as 1.35.
 */
namespace Pyrelane.Game.Tutorial.Arrows;

public enum ArrowSize
{
    Large = 0,
    Medium = 1,
    Small = 2,
}
